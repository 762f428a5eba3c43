/// <summary>One line of the keys help: the keys and what they do.</summary>
public sealed record KeyHint(string Keys, string Action);

/// <summary>A screen or popup with keyboard controls of its own, listed by the help overlay when it is on top.</summary>
public interface IKeyHelp
{
    string KeyHelpTitle { get; }
    IReadOnlyList<KeyHint> KeyHints { get; }
}
