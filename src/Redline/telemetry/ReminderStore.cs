using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The reminders planned for this month, by id, in <c>reminders.json</c> of the data folder, so a
/// <c>--notify ID</c> run can show one without the running app's lock; and the ids of those shown, so
/// opening the app from one can clear them.
/// </summary>
public sealed partial class ReminderStore(string dataDirectory)
{
    public sealed record Reminder(string Id, DateTime Time, string Title, string Body);

    private sealed record Contents(List<Reminder> Planned, List<uint> Shown);

    // Made at build time: the reflection serializer's first use costs tens of milliseconds, and a later start
    // of the month reads the file on the main thread.
    [JsonSerializable(typeof(Contents))]
    private sealed partial class ContentsJson : JsonSerializerContext;

    private string FilePath => Path.Combine(dataDirectory, "reminders.json");

    public IReadOnlyList<Reminder> Planned => Read().Planned;

    public IReadOnlyList<uint> Shown => Read().Shown;

    public void ReplacePlanned(IEnumerable<Reminder> reminders) => Write(Read() with { Planned = [.. reminders] });

    public void AddShown(uint id)
    {
        var contents = Read();
        contents.Shown.Add(id);
        Write(contents);
    }

    public void ClearShown() => Write(Read() with { Shown = [] });

    private Contents Read()
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(FilePath), ContentsJson.Default.Contents) is { Planned: not null, Shown: not null } c ? c : new([], []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new([], []);
        }
    }

    // Written beside and moved over, so a reader never sees half a file.
    private void Write(Contents contents)
    {
        try
        {
            var temporary = FilePath + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(contents, ContentsJson.Default.Contents));
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Redline.Platform.Log.Warning($"Reminders: {FilePath} could not be written: {e.Message}");
        }
    }
}
