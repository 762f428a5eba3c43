using Redline.Assets.Sound;

/// <summary>Writes every clip of the sound library as a WAV file named after its id (<c>--export-sounds</c>).</summary>
public static class SoundExport
{
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(SoundLibrary.All, id => WavFile.Write(Path.Combine(folder, id + ".wav"), SoundLibrary.Generate(id)));
        Console.WriteLine($"{SoundLibrary.All.Count} clips written to {folder}");
    }
}
