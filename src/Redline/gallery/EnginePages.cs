using System.Numerics;
using Redline.Assets;
using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// The fourteen engines side by side: per car its start, idle and speed-up as spectrograms (time across,
/// 30 Hz – 12 kHz up a log axis); touching one plays it, a loop looping, so the engines can be compared by ear
/// and by eye.
/// </summary>
public static class EnginePages
{
    private const int CarsPerPage = 7;
    private const float RowHeight = 180;
    private const int PictureWidth = 240;
    private const int PictureHeight = 140;
    private static readonly (string Clip, string Caption)[] Columns = [("start", "start"), ("idle-loop", "idle"), ("speedup-loop", "speed-up")];

    public static IEnumerable<GalleryPage> Build()
    {
        var pages = (CarLineup.Cars.Count + CarsPerPage - 1) / CarsPerPage;
        for (var p = 0; p < pages; p++)
        {
            var cars = CarLineup.Cars.Skip(p * CarsPerPage).Take(CarsPerPage).ToArray();
            yield return new GalleryPage($"engines  {p + 1}/{pages}", page => Lay(page, cars));
        }
    }

    private static void Lay(Node page, IReadOnlyList<Car> cars)
    {
        var player = page.AddBehaviour<AudioSource>();
        var top = 640f;
        for (var c = 0; c < Columns.Length; c++)
            UiBuild.Label($"Heading{c}", page, new Vector2(ColumnX(c), top), new Vector2(PictureWidth, 40), Columns[c].Caption, 28, FontFace.Bold, Palette.TextDim);
        for (var r = 0; r < cars.Count; r++)
        {
            var car = cars[r];
            var y = top - 40 - RowHeight / 2 - r * RowHeight;
            var drive = car.Engine?.Name ?? car.Electric!.Name;
            UiBuild.Label($"Car{car.Index}", page, new Vector2(-390, y + 20), new Vector2(210, 50), car.Name, 26, FontFace.Bold, Palette.Text);
            UiBuild.Label($"Drive{car.Index}", page, new Vector2(-390, y - 25), new Vector2(210, 60), drive, 20, FontFace.Regular, Palette.TextDim);
            for (var c = 0; c < Columns.Length; c++)
            {
                var id = SoundLibrary.CarClip(car.Index, Columns[c].Clip);
                var picture = new Sprite(id, new Texture($"spectrogram {id}", PictureWidth, PictureHeight, SpectrogramOf(id)));
                // A touched clip is held by the page, and let go with it.
                UiBuild.Button($"Play-{id}", page, new Vector2(ColumnX(c), y), new Vector2(PictureWidth, PictureHeight), picture,
                    () => Play(player, AssetManager.Instance!.SetOf(page).Clip(id)));
            }
        }
    }

    // One clip at a time is read for its picture and let go, so a page never holds its twenty-one clips at once.
    private static byte[] SpectrogramOf(string id)
    {
        var reading = AssetManager.Instance!.NewSet("engine spectrogram");
        try
        {
            return Spectrogram.Render(reading.Clip(id), PictureWidth, PictureHeight);
        }
        finally
        {
            reading.Release();
        }
    }

    private static float ColumnX(int column) => -150 + column * (PictureWidth + 25);

    private static void Play(AudioSource player, AudioClip clip)
    {
        player.Stop();
        player.Clip = clip;
        player.Loop = SoundLibrary.Loops(clip.Id);
        player.Play();
        Log.Info($"Gallery: playing {clip.Id}");
    }
}
