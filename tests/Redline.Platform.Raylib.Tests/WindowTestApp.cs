using System.Numerics;

namespace Redline.Platform.Raylib.Tests;

/// <summary>
/// A one-scene app whose canvas draws fixed shapes in screen pixels. Key X swaps the texture's pixels and
/// shifts the picture; key R resizes the window. Touches that begin or end and presses of key T are noted.
/// </summary>
internal static class WindowTestApp
{
    public static readonly Color Background = Color.FromBytes(0x0B, 0x0C, 0x0E);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Vector2 ShiftedOffset = new(20, 30);
    public const int ResizedWidth = 700;
    public const int ResizedHeight = 600;

    public static AppDefinition Definition { get; } = new("Redline window test", "Shapes", scenes =>
        scenes.Register("Shapes", _ =>
        {
            var canvas = Node.CreateUi("Canvas");
            canvas.AddBehaviour<Canvas>();
            canvas.AddBehaviour<Shapes>();
        }));

    /// <summary>What the run saw, read by the test after it ends.</summary>
    public static List<Vector2> ScreenSizes { get; } = [];
    public static bool QuitHookRan { get; set; }
    /// <summary>"Began 200,660", "Ended 200,660", "T", in the order the frames saw them.</summary>
    public static List<string> Seen { get; } = [];
    /// <summary>Set from another thread: the app quits at its next frame.</summary>
    public static volatile bool QuitWanted;
    /// <summary>Frames run, and the window reads its input.</summary>
    public static volatile bool Running;

    public static void Reset()
    {
        ScreenSizes.Clear();
        QuitHookRan = false;
        Seen.Clear();
        QuitWanted = false;
        Running = false;
    }

    public sealed class Shapes : Graphic
    {
        // Rows from the top: green, blue / yellow, magenta.
        private readonly Texture quadrants = new("quadrants", 2, 2, Bytes(Green, Blue, Yellow, Magenta)) { Filtered = false };
        private bool shifted;

        protected override void OnUpdate()
        {
            ScreenSizes.Add(Screen.Size);
            Running = true;
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase is TouchPhase.Began or TouchPhase.Ended) Seen.Add($"{touch.Phase} {touch.Position.X},{touch.Position.Y}");
            }
            if (Input.GetKeyDown(Key.T)) Seen.Add("T");
            if (QuitWanted) Runtime.Current.RequestQuit();
            if (Input.GetKeyDown(Key.X))
            {
                quadrants.Replace(Bytes(Cyan, Cyan, Cyan, Cyan));
                shifted = true;
            }
            if (Input.GetKeyDown(Key.R)) Raylib_cs.Raylib.SetWindowSize(ResizedWidth, ResizedHeight);
        }

        protected override void OnAppQuit() => QuitHookRan = true;

        protected override void Draw(UiDrawContext context)
        {
            var list = context.List;
            list.Offset = shifted ? ShiftedOffset : Vector2.Zero;
            var whole = new RectF(0, 0, 1, 1);
            list.Rect(null, new RectF(40, 40, 200, 200), whole, Red);
            list.Rect(quadrants, new RectF(300, 600, 200, 200), whole, Color.White);
            list.PushClip(new RectF(40, 600, 100, 100));
            list.Rect(null, new RectF(40, 600, 200, 200), whole, Blue);
            list.PopClip();
            // Counter-clockwise in screen space, the opposite turn of the quads above.
            list.Triangle(null, Vertex(300, 100, Green), Vertex(500, 100, Green), Vertex(400, 300, Green));
            list.Rect(null, new RectF(40, 300, 100, 100), whole, Color.White.WithAlpha(0.5f));
        }

        private static UiVertex Vertex(float x, float y, Color color) => new(new Vector2(x, y), Vector2.Zero, color);

        private static byte[] Bytes(params Color[] colors) =>
            [.. colors.SelectMany(c => new[] { c.ToBytes().R, c.ToBytes().G, c.ToBytes().B, c.ToBytes().A })];
    }
}
