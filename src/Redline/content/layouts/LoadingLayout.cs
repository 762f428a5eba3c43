using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The loading scene's screen: the garage wall with the logo (its tagline is part of the picture), the
/// door above the screen ready to drop, the two headlight glows and the progress bar with its caption.
/// </summary>
public static class LoadingLayout
{
    // Above the top edge of the tallest screen the canvas keeps, so the door is out of sight until it drops.
    private const float DoorStartY = 1400;
    private const float LightsY = -170;

    public static LoadingControl Build()
    {
        var canvasNode = Node.CreateUi("LoadingCanvas");
        canvasNode.AddBehaviour<Canvas>();
        canvasNode.AddBehaviour<CanvasScaler>();
        var control = canvasNode.AddBehaviour<LoadingControl>();

        UiBuild.Picture(UiBuild.Full("Background", canvasNode), AssetManager.Instance!.Sprite(HomeArt.Background));
        UiBuild.Picture("Logo", canvasNode, new Vector2(0, 660), new Vector2(900, 200), AssetManager.Instance!.Sprite(HomeArt.Logo));

        control.rectTfGarage = UiBuild.Picture(nameof(LoadingControl.rectTfGarage), canvasNode, new Vector2(0, DoorStartY), new Vector2(900, 700),
            AssetManager.Instance!.Sprite(LoadingArt.Door)).Node.Rect!;
        // The door lands with its bottom edge on the floor line at y = -400.
        control.rectTfGarage.Pivot = new Vector2(0.5f, 0);
        control.rectTfLightLeft = UiBuild.Picture(nameof(LoadingControl.rectTfLightLeft), canvasNode, new Vector2(-256, LightsY), new Vector2(500, 300),
            AssetManager.Instance!.Sprite(LoadingArt.GlowLeft)).Node.Rect!;
        control.rectTfLightRight = UiBuild.Picture(nameof(LoadingControl.rectTfLightRight), canvasNode, new Vector2(239, LightsY), new Vector2(500, 300),
            AssetManager.Instance!.Sprite(LoadingArt.GlowRight)).Node.Rect!;

        UiBuild.Label("Caption", canvasNode, new Vector2(0, -725), new Vector2(800, 60), "Loading…", 40, FontFace.Bold, Palette.Text);
        UiBuild.Picture("ProgressBack", canvasNode, new Vector2(0, -780), new Vector2(800, 28), AssetManager.Instance!.Sprite(LoadingArt.ProgressBack));
        var fill = UiBuild.Picture(nameof(LoadingControl.imgFillamount), canvasNode, new Vector2(0, -780), new Vector2(800, 28), AssetManager.Instance!.Sprite(LoadingArt.ProgressFill));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        control.imgFillamount = fill;
        return control;
    }
}
