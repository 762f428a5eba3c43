/*
 * Stores the moment the cooldown ends and compares it with the game clock, so nothing has to tick
 * in between.
 */
using Redline.Platform;

/// <summary>A cooldown on the scaled game clock; one never set counts as run out.</summary>
public class Timer
{
    public float timer;
    public float cooldownTime;
    public float timerStop;

    private static float Now => Time.GameTime;

    public void SetCooldownTime(float seconds)
    {
        cooldownTime = seconds;
        timer = Now + cooldownTime;
    }

    public void StartTimer() => timer = Now + cooldownTime;
    public void RefreshTimer() => timer = Now + cooldownTime;
    public bool CheckTimer() => Now >= timer;
    /// <summary>
    /// Turns negative once the cooldown has run out.
    /// </summary>
    public float GetTimeRemain() => timer - Now;
    public void CancelTimer() => timer = Now;
    public void StopTimer() => timerStop = Now;
    /// <summary>
    /// Moves the end by the length of the pause: due at 10, stopped at 4, continued at 7, it ends
    /// at 13.
    /// </summary>
    public void ContinueTimer() => timer += Now - timerStop;
    public float GetCooldownTime() => cooldownTime;
}
