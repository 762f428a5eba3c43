/*
 * Reads node state in two forms: single values for script conditions, and a JSON file of the
 * active nodes and the audio sources. UiScriptWorld uses Property and TextOf for its checks,
 * ScreenRect to aim pointer commands, and Write for the dump command. The dump goes through the
 * same helpers for text, rectangles and interactability, so those match what scripts see.
 */
using System.Text.Json;

namespace Redline.Platform.Automation;

/// <summary>The node tree as scripts and dumps see it.</summary>
public static class TreeDump
{
    /// <summary>The node's rectangle on screen, in pixels; none for nodes outside the UI.</summary>
    public static RectF? ScreenRect(Node node) =>
        node.Rect is { } rect && UiSystem.CanvasOf(node) is { } canvas ? UiGeometry.ScreenBounds(rect, canvas) : null;

    /// <summary>The text the node shows, rich-text tags removed; none when it shows no text.</summary>
    public static string? TextOf(Node node) => node.GetBehaviour<Text>()?.PlainText;

    /// <summary>
    /// Floats are widened to double before boxing because CheckProp matches on double; a boxed
    /// float would fall through to false. Null means the node has no such property, as with fill on
    /// a node without an Image. Alpha is 0 on an inactive node, and scale is the X axis alone.
    /// </summary>
    public static object? Property(Node node, PropName name) => name switch
    {
        PropName.X => (double)node.Transform.LocalPosition.X,
        PropName.Y => (double)node.Transform.LocalPosition.Y,
        PropName.Rotation => (double)Angles.Wrap360(node.Transform.LocalEulerAngles.Z),
        PropName.Scale => (double)node.Transform.LocalScale.X,
        PropName.Alpha => (double)(node.ActiveInHierarchy ? UiSystem.EffectiveAlpha(node) : 0f),
        PropName.Fill => node.GetBehaviour<Image>() is { } image ? (double)image.FillAmount : null,
        PropName.Width => node.Rect is { } rect ? (double)rect.Size.X : null,
        PropName.Height => node.Rect is { } rect ? (double)rect.Size.Y : null,
        PropName.Sprite => node.GetBehaviour<Image>()?.Sprite?.Name,
        PropName.Interactable => Interactable(node),
        PropName.Active => node.ActiveInHierarchy,
        _ => null,
    };

    /// <summary>
    /// Null when the node has neither control, which leaves the key out of the dump. With both, the
    /// button decides. A control whose groups do not allow interaction reports false even if its
    /// own flag is true.
    /// </summary>
    private static bool? Interactable(Node node)
    {
        if (node.GetBehaviour<Button>() is { } button) return button.Interactable && UiSystem.GroupsAllowInteraction(node);
        if (node.GetBehaviour<Toggle>() is { } toggle) return toggle.Interactable && UiSystem.GroupsAllowInteraction(node);
        return null;
    }

    public static void Write(Runtime runtime, string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        // Replaces an existing file. The writer is declared after the stream, so it is disposed
        // first and flushes its buffer while the stream is still open.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("nodes");
        foreach (var node in NodeFinder.AllNodes(runtime))
        {
            // Inactive nodes are left out, so a path missing from the dump may still exist in the
            // tree.
            if (node.ActiveInHierarchy) WriteNode(json, node);
        }
        json.WriteEndArray();
        json.WriteStartArray("audio");
        // Sources that are not playing are listed too; the playing flag tells them apart.
        foreach (var source in AudioSystem.Of(runtime).Inspector.Sources())
        {
            json.WriteStartObject();
            json.WriteString("node", source.NodePath);
            json.WriteString("clip", source.ClipId);
            json.WriteBoolean("playing", source.Playing);
            json.WriteNumber("volume", source.Volume);
            json.WriteBoolean("loop", source.Loop);
            json.WriteBoolean("mute", source.Mute);
            json.WriteNumber("position", source.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteNode(Utf8JsonWriter json, Node node)
    {
        json.WriteStartObject();
        json.WriteString("path", node.Path);
        json.WriteStartArray("components");
        foreach (var b in node.Behaviours)
            if (b.IsAlive) json.WriteStringValue(b.GetType().Name);
        json.WriteEndArray();
        json.WriteNumber("alpha", UiSystem.EffectiveAlpha(node));
        // Optional keys are omitted, not written as null: no screenRect outside the UI, and no
        // text, sprite or interactable where the node has none.
        if (ScreenRect(node) is { } r)
        {
            json.WriteStartArray("screenRect");
            json.WriteNumberValue(r.X);
            json.WriteNumberValue(r.Y);
            json.WriteNumberValue(r.Width);
            json.WriteNumberValue(r.Height);
            json.WriteEndArray();
        }
        var t = node.Transform;
        WriteVector(json, "position", t.LocalPosition.X, t.LocalPosition.Y, t.LocalPosition.Z);
        // Wrapped like Property's rotation, so the dumped number can be copied into a condition.
        json.WriteNumber("rotation", Angles.Wrap360(t.LocalEulerAngles.Z));
        WriteVector(json, "scale", t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
        if (TextOf(node) is { } text) json.WriteString("text", text);
        if (node.GetBehaviour<Image>() is { } image)
        {
            if (image.Sprite is { } sprite) json.WriteString("sprite", sprite.Name);
            json.WriteNumber("fill", image.FillAmount);
        }
        if (Interactable(node) is { } interactable) json.WriteBoolean("interactable", interactable);
        json.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter json, string name, float x, float y, float z)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(x);
        json.WriteNumberValue(y);
        json.WriteNumberValue(z);
        json.WriteEndArray();
    }
}
