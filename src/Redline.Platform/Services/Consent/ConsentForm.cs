using System.Numerics;

namespace Redline.Platform.Services.Consent;

/// <summary>
/// The consent form: a panel on the overlay over a dimmed app, asking whether adverts may be chosen for
/// the user, with accept and decline. It takes every touch until answered; the answer is stored.
/// </summary>
public sealed class ConsentForm
{
    public const string NodeName = "ConsentForm";

    private readonly StandInServices services;

    internal ConsentForm(StandInServices services) => this.services = services;

    public void Show(Action<FormError?> completion)
    {
        var root = OverlayLayer.Root(services.Runtime);
        if (root.FindChild(NodeName) is not null)
        {
            completion(new FormError(3, "The consent form is already showing"));
            return;
        }
        var node = OverlayUi.Full(NodeName, root);
        OverlayUi.Image(node, null, Color.FromBytes(0, 0, 0, 190), touchable: true);
        var panel = OverlayUi.Rect("Panel", node, Vector2.Zero, new Vector2(940, 1080));
        // Plain colours stand in where the app hands in no art (platform tests).
        OverlayUi.Chrome(services.Art, panel, HouseAdChrome.DialogFrame, Color.White, touchable: true);
        if (services.Art is PlainHouseAdArt) panel.GetBehaviour<Image>()!.Color = Color.FromBytes(0x1B, 0x1D, 0x22);
        // The frame's face starts 26 units below its top edge; its title band is 150 high.
        OverlayUi.Label("Title", panel, new Vector2(0, 540 - 26 - 75), new Vector2(840, 110), "Your privacy", 64, FontFace.Heading, Color.White);
        var body = OverlayUi.Label("Body", panel, new Vector2(0, 110), new Vector2(800, 420),
            "Redline is free because of adverts. With your consent, our advert partners may use data from this device to choose adverts that suit you and to measure them.\n\nYou can still use every part of the app if you decline: the adverts are then not personalised.",
            36, FontFace.Regular, Color.White.WithAlpha(0.78f), TextAnchor.UpperLeft);
        body.Wrap = true;
        body.LineSpacing = 1.2f;

        Choice(panel, "btnAccept", new Vector2(0, -240), "ACCEPT", HouseAdChrome.PrimaryButton, OverlayUi.Accent, () => Answer(node, "accepted", completion));
        Choice(panel, "btnDecline", new Vector2(0, -400), "DECLINE", HouseAdChrome.SecondaryButton, Color.FromBytes(0x33, 0x36, 0x3D), () => Answer(node, "declined", completion));
    }

    private void Choice(Node panel, string name, Vector2 position, string label, HouseAdChrome chrome, Color plain, Action onClick)
    {
        var node = OverlayUi.Rect(name, panel, position, new Vector2(640, 140));
        OverlayUi.Chrome(services.Art, node, chrome, services.Art is PlainHouseAdArt ? plain : Color.White, touchable: true);
        OverlayUi.Label("Label", node, Vector2.Zero, new Vector2(680, 120), label, 54, FontFace.Heading, Color.White);
        OverlayUi.Button(node, onClick).PressedScale = 0.97f;
    }

    private static void Answer(Node form, string answer, Action<FormError?> completion)
    {
        Platform.Preferences.SetString(ConsentInformation.AnswerKey, answer);
        Platform.Preferences.Save();
        Log.Info($"Consent: {answer}");
        Node.Destroy(form);
        completion(null);
    }
}
