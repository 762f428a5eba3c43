using Redline.Platform;

namespace Redline.Platform.Tests.Core;

/// <summary>Writes every hook it receives to the journal of its test as "node.hook".</summary>
public class Recorder : Behaviour
{
    /// <summary>Where new recorders write; hooks can run inside the call that adds the recorder.</summary>
    public static List<string> Ambient = [];

    public List<string> Journal = Ambient;
    public Action<Recorder>? OnCreatedDo;
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnUpdateDo;

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");

    protected internal override void OnCreated() { Note("created"); OnCreatedDo?.Invoke(this); }
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnStart() { Note("start"); OnStartDo?.Invoke(this); }
    protected internal override void OnUpdate() { Note("update"); OnUpdateDo?.Invoke(this); }
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");
    protected internal override void OnAppQuit() => Note("quit");
}
