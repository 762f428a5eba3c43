/*
 * Turns a vertical drag on the stalk into one of three wiper states. OnPress stores the start
 * height, and OnRelease checks the key and passes the end height to Swipe, which uses LeverStalk
 * to find the next state. ChangeSignalStatus then applies that state to the blades, spray, sound
 * and tilt.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>The wiper stalk: up washes (spray and wipers), down wipes, neutral stops both. The hazard leaves it alone.</summary>
public class CarGatNuoc : CarElementBase
{
    public SignalStatus currentStatus = SignalStatus.none;
    /// <summary>
    /// Despite its name, the height at which the press began, not a difference.
    /// </summary>
    public float deltaY;
    public float minDistance = 40;
    public Node? swiperL;
    public Node? swiperR;
    public ParticleEmitter? fxRain;

    public override void OnInit(CarBase carBase)
    {
        base.OnInit(carBase);
        fxRain?.Stop();
        // Sets the tilt directly and not through ChangeSignalStatus, so initialising leaves the
        // music alone.
        LeverStalk.TiltTo(Transform, SignalStatus.none);
    }

    public override void OnPress(Vector2 position) => deltaY = position.Y;

    public override void OnRelease(Vector2 position)
    {
        // The key is checked on release, so the hint appears once the drag ends. Without a
        // controller the swipe goes through.
        if (carController is { } car && !car.CheckKey()) return;
        Swipe(position);
    }

    protected bool Swipe(Vector2 position)
    {
        // Null means the drag did not count as a move, so the state and its sound stay as they
        // were.
        if (LeverStalk.Travel(deltaY, position, minDistance) is not { } d) return false;
        currentStatus = LeverStalk.Next(currentStatus, d);
        ChangeSignalStatus(currentStatus);
        return true;
    }

    public void ChangeSignalStatus(SignalStatus status)
    {
        var audio = AudioManager.Instance;
        switch (status)
        {
            case SignalStatus.right:
                audio.PlayMusic(AudioType.Wiper, 0.85f, true);
                Blades(true);
                break;
            case SignalStatus.left:
                fxRain?.Play();
                Blades(true);
                audio.PlayMusic(AudioType.WiperWater, 0.85f, true);
                break;
            // Neutral, and any state not named above, stops the music, spray and blades together.
            default:
                audio.PlayMusic(AudioType.None, 0.85f, true);
                fxRain?.Stop();
                Blades(false);
                break;
        }
        LeverStalk.TiltTo(Transform, status);
    }

    private void Blades(bool running)
    {
        swiperL?.SetActive(running);
        swiperR?.SetActive(running);
    }

    public override void OnReset()
    {
        currentStatus = SignalStatus.none;
        // Goes through the full change, so a reset also asks for AudioType.None and replaces
        // whatever music is playing.
        ChangeSignalStatus(SignalStatus.none);
    }

    public override void RefillGas() => OnReset();

    /// <summary>
    /// The collider is on only between show and hide, so the stalk cannot be grabbed from another
    /// screen.
    /// </summary>
    public override void OnShow() => Grabbable(true);
    public override void OnHide() => Grabbable(false);

    protected void Grabbable(bool on)
    {
        if (GetBehaviour<UiCollider>() is { } collider) collider.Enabled = on;
    }
}
