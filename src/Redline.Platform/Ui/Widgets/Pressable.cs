using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// A control that reacts to presses: while held its target graphic is tinted by <see cref="PressedColor"/>
/// and the node shrinks to <see cref="PressedScale"/>; while it cannot be used it is tinted by
/// <see cref="DisabledColor"/>. Tints multiply the graphic's own colour, which is restored afterwards.
/// </summary>
public abstract class Pressable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float ScaleDuration = 0.08f;

    private readonly List<PointerEvent> presses = [];
    private Graphic? targetGraphic;
    private Graphic? tinted;
    private Color restColor;
    private Color shownColor;
    private Vector3 restScale;
    private bool scaled;
    private bool showsPressed;
    private Action? scaleRestored;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for feedback; by default the one on this node.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetBehaviour<Graphic>();
        set => targetGraphic = value;
    }

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>A finger went down on the control.</summary>
    public UiEvent OnPress { get; } = new();

    /// <summary>The last finger that pressed the control lifted, wherever it is now.</summary>
    public UiEvent OnRelease { get; } = new();

    /// <summary>Usable now: enabled, interactable and not inside a fade group that turns controls off.</summary>
    public bool IsInteractive => IsActiveAndEnabled && Interactable && UiSystem.GroupsAllowInteraction(Node);

    /// <summary>Held by a finger that has not started dragging.</summary>
    public bool IsPressed => showsPressed;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractive || presses.Contains(e)) return;
        presses.Add(e);
        if (presses.Count == 1) OnPress.Invoke();
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (!presses.Remove(e)) return;
        Refresh();
        if (presses.Count == 0) OnRelease.Invoke();
    }

    protected internal override void OnEnabled()
    {
        presses.Clear();
        Refresh();
    }

    protected internal override void OnDisabled()
    {
        var held = presses.Count > 0;
        presses.Clear();
        showsPressed = false;
        Tweens.Kill(this);
        if (scaled)
        {
            Transform.LocalScale = restScale;
            scaled = false;
        }
        ShowTint(Color.White);
        if (held) OnRelease.Invoke();
    }

    // Interactivity can change from outside (a fade group above), and a press turns into a drag.
    protected internal override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var interactive = IsInteractive;
        var pressed = false;
        if (interactive)
        {
            for (var i = 0; i < presses.Count; i++) pressed |= !presses[i].IsDragging;
        }
        if (pressed != showsPressed)
        {
            showsPressed = pressed;
            ScaleTo(pressed);
        }
        ShowTint(!interactive ? DisabledColor : pressed ? PressedColor : Color.White);
    }

    private void ScaleTo(bool pressed)
    {
        // The scale tween is the only tween that belongs to the control itself.
        Tweens.Kill(this);
        if (!scaled) restScale = Transform.LocalScale;
        scaled = true;
        var target = pressed ? restScale with { X = restScale.X * PressedScale, Y = restScale.Y * PressedScale } : restScale;
        var tween = Tweens.To(this, () => Transform.LocalScale, v => Transform.LocalScale = v, target, ScaleDuration).SetUnscaled();
        if (!pressed) tween.OnComplete(scaleRestored ??= () => scaled = false);
    }

    private void ShowTint(Color tint)
    {
        var graphic = TargetGraphic;
        if (tinted is not null && tinted != graphic)
        {
            if (tinted.IsAlive) tinted.Color = restColor;
            tinted = null;
        }
        // A colour set from outside while tinted becomes the resting colour.
        if (tinted is not null && tinted.Color != shownColor) tinted = null;
        if (graphic is null) return;
        if (tint == Color.White)
        {
            if (tinted is null) return;
            graphic.Color = restColor;
            tinted = null;
            return;
        }
        if (tinted is null)
        {
            restColor = graphic.Color;
            tinted = graphic;
        }
        shownColor = restColor * tint;
        graphic.Color = shownColor;
    }
}
