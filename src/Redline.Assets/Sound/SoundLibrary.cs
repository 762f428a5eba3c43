using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Every sound by id. Each generator is a pure function of its id (all randomness seeded), so the same id gives
/// the same samples on any thread, several at once. Generators share nothing they write: an engine's start and
/// idle loop read one idle render and its levelling (see <c>SharedIdle</c>).
/// </summary>
public static class SoundLibrary
{
    /// <summary>Part of every cache key: raise it whenever any generator's output changes.</summary>
    public const int GeneratorVersion = 7;

    private static readonly Dictionary<string, Entry> Generators = Build();

    /// <summary>The ids that play as loops (the cars' "-loop" clips and the held or repeating effects and music).</summary>
    private static readonly HashSet<string> LoopingEffects = ["TurningSignal", "Warning", "Wiper", "WiperWater", "BG_MUSIC"];

    /// <summary>Every id, effects and music first, then the dashboard's engine, the cars in order, and the sound board.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Generators.Keys];

    public static string CarClip(int car, string clip) => $"car{car:00}-{clip}";

    /// <summary>The sound board's categories, named as <c>CarCategory</c> names them, in the board's order.</summary>
    public static IReadOnlyList<string> BoardCategories { get; } = [.. BoardSounds.Categories.Select(c => c.Name)];

    /// <summary>The sound board's clips of one category (named as <c>CarCategory</c> names it), in list order.</summary>
    public static IReadOnlyList<string> BoardIds(string category) =>
        BoardSounds.Categories.FirstOrDefault(c => c.Name == category) is { } found
            ? [.. found.Sounds.Select((_, i) => found.Id(i))]
            : throw new KeyNotFoundException($"The sound board has no category '{category}'.");

    public static bool Contains(string id) => Generators.ContainsKey(id);

    public static SoundKind KindOf(string id) => Find(id).Kind;

    /// <summary>Whether the clip is meant to loop: played looping, it runs once from the start, then repeats from its loop start.</summary>
    public static bool Loops(string id) => Contains(id) && (id.EndsWith("-loop", StringComparison.Ordinal) || LoopingEffects.Contains(id));

    public static AudioClip Generate(string id) => Find(id).Generate(id);

    private readonly record struct Entry(SoundKind Kind, Func<string, AudioClip> Generate);

    private static Entry Find(string id) =>
        Generators.TryGetValue(id, out var entry) ? entry : throw new KeyNotFoundException($"No sound has the id '{id}'.");

    private static Dictionary<string, Entry> Build()
    {
        var table = new Dictionary<string, Entry>
        {
            ["CLICK"] = new(SoundKind.Ui, ClickSound.Render),
            ["PlayButton"] = new(SoundKind.Ui, PlayButtonSound.Render),
            ["KeyOn"] = new(SoundKind.Effect, KeyOnSound.Render),
            ["TurningSignal"] = new(SoundKind.Effect, TurnSignalSound.Render),
            ["Warning"] = new(SoundKind.Horn, HornSound.Warning),
            ["Wiper"] = new(SoundKind.Effect, WiperSound.Dry),
            ["WiperWater"] = new(SoundKind.Effect, WiperSound.Wet),
            ["Stop"] = new(SoundKind.Effect, BrakeSound.Render),
            ["breakGlass"] = new(SoundKind.Effect, AirbagSound.Render),
            ["UnlockCar"] = new(SoundKind.Effect, UnlockSound.Render),
            ["DriveButton"] = new(SoundKind.Effect, id => DriveButtonSound.Render(id, CarLineup.Dashboard)),
            ["Hit"] = new(SoundKind.Effect, HitSound.Render),
            ["WIN"] = new(SoundKind.Effect, JingleSounds.Win),
            ["LOSE"] = new(SoundKind.Effect, JingleSounds.Lose),
            ["ADS"] = new(SoundKind.Effect, JingleSounds.Advert),
            ["BG_MUSIC"] = new(SoundKind.Music, MusicBed.Render),
            ["Dashboard-start"] = new(SoundKind.Start, id => CombustionSounds.Start(id, CarLineup.Dashboard)),
            ["Dashboard-idle-loop"] = new(SoundKind.Idle, id => CombustionSounds.Idle(id, CarLineup.Dashboard)),
            ["Dashboard-speedup-loop"] = new(SoundKind.SpeedUp, id => CombustionSounds.SpeedUp(id, CarLineup.Dashboard)),
        };
        foreach (var car in CarLineup.Cars)
        {
            var hornSeed = 3_000u + (uint)car.Index;
            table[CarClip(car.Index, "horn")] = new(SoundKind.Horn, id => HornSound.Car(id, car.Horn, hornSeed));
            if (car.Engine is { } engine)
            {
                table[CarClip(car.Index, "start")] = new(SoundKind.Start, id => CombustionSounds.Start(id, engine));
                table[CarClip(car.Index, "idle-loop")] = new(SoundKind.Idle, id => CombustionSounds.Idle(id, engine));
                table[CarClip(car.Index, "speedup-loop")] = new(SoundKind.SpeedUp, id => CombustionSounds.SpeedUp(id, engine));
            }
            else
            {
                var drive = car.Electric!;
                table[CarClip(car.Index, "start")] = new(SoundKind.Start, id => ElectricSounds.Start(id, drive));
                table[CarClip(car.Index, "idle-loop")] = new(SoundKind.Idle, id => ElectricSounds.Idle(id, drive));
                table[CarClip(car.Index, "speedup-loop")] = new(SoundKind.SpeedUp, id => ElectricSounds.SpeedUp(id, drive));
            }
        }
        foreach (var category in BoardSounds.Categories)
        {
            for (var i = 0; i < category.Sounds.Count; i++)
            {
                var sound = category.Sounds[i];
                table[category.Id(i)] = new(SoundKind.Board, id => category.Make(id, sound));
            }
        }
        return table;
    }
}
