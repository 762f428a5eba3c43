/*
 * Walks through the steps list by index: Lift raises the current control over the dimming layer,
 * its handler plays the reaction, and MoveNextStep lowers it and lifts the next. OnInit wires the
 * controls to their handlers, which move on at once, after a delay, or when another popup calls
 * back. InputManager is on only for steps worked through a lever or the wheel. The gas, wheel and
 * signal handlers each enable the next lever, so those steps and the wipers must follow one
 * another in that order.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The first visit's guided tour: its own copy of the dashboard under a dimming layer, one control lifted
/// above it at a time with a panel saying what to do; operating it reacts as the dashboard does and moves on.
/// After the last step the dashboard itself shows.
/// </summary>
public class PopupTutorial : PopupBase, IKeyHelp
{
    public CarBaseAsset? carAsset;
    public int index;
    /// <summary>
    /// Set by Guard on the first tap of a step and cleared by MoveNextStep, so taps during a delay
    /// cannot queue a second move.
    /// </summary>
    public bool isDone;
    public List<StepContent> steps = [];
    public Node? tfContent;
    public Node? tfTutorial;
    public Button? btnKey;
    public Button? btnEngine;
    public Button? btnWarning;
    public Button? btnHorn;
    public Button? btnLight;
    public Button? btnAirbag;
    public ButtonCustom? btnPedan;
    public ButtonCustom? btnBrake;
    public Node? tfClockWise;
    public Node? tfClockWise2;
    public Node? tfSignalLeft;
    public Node? tfSignalRight;
    public BrakeSparks? fxBrake;
    public CarSteeringTutorial? carSteering;
    public CarSignalTutorial? carSignal;
    public CarSwiperTutorial? carSwiper;
    public Tween? Losing;
    public Tween? Adding;

    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Shared by both needle tweens; assigned in the constructor because a field initializer cannot
    /// refer to an instance method.
    /// </summary>
    private readonly Action<float> setNeedles;
    private readonly TutorialKeys keys;

    public PopupTutorial()
    {
        setNeedles = SetNeedles;
        keys = new TutorialKeys(this);
    }

    private static AudioManager Audio => AudioManager.Instance;

    public string KeyHelpTitle => "Tutorial";
    public IReadOnlyList<KeyHint> KeyHints => keys.Hints();

    /// <summary>The step under way, or null before the first show and after the last step.</summary>
    public StepContent? CurrentStep => IsShowing && index < steps.Count ? steps[index] : null;

    /// <summary>
    /// Without a canvas group this is false, and any alpha above zero counts as showing.
    /// </summary>
    public bool IsShowing => canvasGroup is { Alpha: > 0 };

    public override void OnInit()
    {
        base.OnInit();
        foreach (var step in steps) step.panel?.SetActive(false);
        carAsset = DataManager.Instance.GetAsset<CarBaseAsset>();
        btnKey?.OnClick.Add(OnKey);
        btnEngine?.OnClick.Add(OnEngine);
        btnPedan?.onClick.Add(OnGasDown);
        btnPedan?.onRelease.Add(OnGasUp);
        carSteering?.onRelease.Add(OnSteeringReleased);
        carSignal?.onRelease.Add(OnSignalMoved);
        carSwiper?.onRelease.Add(OnWiperMoved);
        btnWarning?.OnClick.Add(OnHazard);
        btnBrake?.onClick.Add(OnBrakeDown);
        btnBrake?.onRelease.Add(OnBrakeUp);
        btnHorn?.OnClick.Add(OnHorn);
        btnAirbag?.OnClick.Add(OnAirbag);
        btnLight?.OnClick.Add(OnLight);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The car being driven lends the tutorial its own wheel.
        carSteering?.SetSteering(UIManager.Instance.GetScreen<ScreenInGame>()?.carContent?.goSteering);
        index = 0;
        isDone = false;
        if (steps.Count == 0) return;
        InputManager.Instance.SetActive(steps[0].IsCarElement);
        Lift(steps[0]);
    }

    /// <summary>
    /// The router may be off from a tapped step, so it is turned back on here for the levers of the
    /// dashboard that shows next.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        carSteering?.OnHide();
        carSignal?.OnHide();
        carSwiper?.OnHide();
        InputManager.Instance.SetActive(true);
    }

    /// <summary>
    /// Ends the current step and starts the next, or closes the tour. With two steps index goes 0,
    /// 1, 2, and reaching 2 hides the popup and shows the dashboard; a further call finds index
    /// past the end and lowers nothing.
    /// </summary>
    public void MoveNextStep()
    {
        InputManager.Instance.SetActive(false);
        if (index < steps.Count) Lower(steps[index]);
        index++;
        isDone = false;
        if (index >= steps.Count)
        {
            OnHide();
            UIManager.Instance.ShowScreen<ScreenInGame>();
            return;
        }
        InputManager.Instance.SetActive(steps[index].IsCarElement);
        Lift(steps[index]);
    }

    /// <summary>
    /// Changing the parent puts the control above the dimming layer; keeping its world placement
    /// stops it from jumping on screen. Lower does the reverse.
    /// </summary>
    private void Lift(StepContent step)
    {
        step.button?.SetParent(tfTutorial, keepWorldPlacement: true);
        step.panel?.SetActive(true);
    }

    private void Lower(StepContent step)
    {
        step.button?.SetParent(tfContent, keepWorldPlacement: true);
        step.panel?.SetActive(false);
    }

    public void OnHornClose() => MoveNextStep();
    public void OnAirbagClose() => MoveNextStep();

    protected override void OnUpdate()
    {
        if (IsShowing) keys.Update();
    }

    // ---- the steps' handlers ----

    /// <summary>A tapped step: its first tap counts, the next ones wait until the step has moved on.</summary>
    private bool Guard()
    {
        if (isDone) return false;
        isDone = true;
        return true;
    }

    private void Later(float seconds, Action action) => Tweens.DelayedCall(seconds, action, this);

    private void OnKey()
    {
        if (!Guard()) return;
        btnKey?.SetSprite(carAsset?.keyOn?.In(Node));
        Audio.PlaySound(AudioType.KeyOn);
        Later(1, MoveNextStep);
    }

    private void OnEngine()
    {
        if (!Guard()) return;
        btnEngine?.SetSprite(carAsset?.engineOn?.In(Node));
        var start = carAsset?.startEngineClip?.In(Node);
        Audio.PlaySound(start);
        // The running loop waits for the start clip to end, or begins without delay if there is no
        // clip. The step moves on after one second whatever the clip's length.
        Later(start?.Length ?? 0, () => Audio.PlayMusic(carAsset?.loopEngineClip?.In(Node), 1, true));
        Later(1, MoveNextStep);
    }

    private void OnGasDown()
    {
        // A needle tween still falling would write the same angles as the rising one.
        Losing?.Kill();
        btnPedan?.SetColor(Pressed);
        SpeedingUp();
    }

    private void OnGasUp()
    {
        Adding?.Kill();
        btnPedan?.SetColor(Color.White);
        LosingSpeed();
        MoveNextStep();
        // Enabled only now, so the wheel cannot be turned before its own step.
        carSteering?.OnShow();
    }

    private void OnSteeringReleased()
    {
        carSteering?.OnHide();
        MoveNextStep();
        carSignal?.OnShow();
    }

    private void OnSignalMoved()
    {
        // Disabled at once, so a second swipe cannot queue another move during the two seconds the
        // arrow and its sound are left running.
        carSignal?.OnHide();
        Later(2, () =>
        {
            MoveNextStep();
            // Levels the stalk, hides the arrows and ends the ticking before the wipers' turn.
            carSignal?.OnReset();
            carSwiper?.OnShow();
        });
    }

    private void OnWiperMoved()
    {
        carSwiper?.OnHide();
        Later(3, () =>
        {
            carSwiper?.OnReset();
            MoveNextStep();
        });
    }

    private void OnHazard()
    {
        if (!Guard()) return;
        btnWarning?.SetSprite(carAsset?.warningOn?.In(Node));
        tfSignalLeft?.SetActive(true);
        tfSignalRight?.SetActive(true);
        Audio.PlayMusic(AudioType.TurningSignal, 1, true);
        // Only returns the stalk to neutral; it leaves the arrows and the tick just started alone.
        carSignal?.OnPressWarning(true);
        tfSignalLeft?.SetParent(tfTutorial, keepWorldPlacement: true);
        tfSignalRight?.SetParent(tfTutorial, keepWorldPlacement: true);
        Later(1.5f, () =>
        {
            btnWarning?.SetSprite(carAsset?.warningOff?.In(Node));
            carSignal?.OnPressWarning(false);
            tfSignalLeft?.SetActive(false);
            tfSignalRight?.SetActive(false);
            // The arrows belong to no step's Lower, so they are put back under the content here by
            // hand.
            tfSignalLeft?.SetParent(tfContent, keepWorldPlacement: true);
            tfSignalRight?.SetParent(tfContent, keepWorldPlacement: true);
            Audio.PlayMusic(AudioType.None, 1, true);
            MoveNextStep();
        });
    }

    private void OnBrakeDown()
    {
        btnBrake?.SetColor(Pressed);
        if (fxBrake is not null)
        {
            fxBrake.Play();
            // The sparks stop three seconds after the press, however long the brake is held; the
            // step itself moves on at release.
            Tweens.DelayedCall(3, fxBrake.Stop, fxBrake);
        }
        LosingSpeed();
        Vibrate();
        Audio.PlaySound(AudioType.Stop);
    }

    private void OnBrakeUp()
    {
        btnBrake?.SetColor(Color.White);
        MoveNextStep();
    }

    private void OnHorn()
    {
        if (UIManager.Instance.GetPopup<PopupHorn>() is { } horn)
        {
            horn.callback = OnHornClose;
            horn.OnShow();
        }
        Audio.PlayMusic(AudioType.Warning, 1, true);
    }

    private void OnAirbag()
    {
        Vibrate();
        if (UIManager.Instance.GetPopup<PopupAirbag>() is { } airbag)
        {
            // PopupAirbag runs this when the airbag has settled, about 2.4 seconds in (0.4
            // growing, 2 shaking), so the step moves on while the airbag is still open.
            airbag.callback = OnAirbagClose;
            airbag.OnShow();
        }
        Audio.PlaySound(AudioType.breakGlass);
    }

    private void OnLight()
    {
        if (!Guard()) return;
        btnLight?.SetSprite(carAsset?.flashOn?.In(Node));
        FlashManager.Instance.PressFlash(true);
        Later(1, () =>
        {
            MoveNextStep();
            FlashManager.Instance.PressFlash(false);
        });
    }

    // ---- needles and vibration ----

    public void SpeedingUp()
    {
        Audio.PlayMusic(carAsset?.soundSpeedUp?.In(Node), 1, true);
        var reading = NeedleReading();
        // Needles turn clockwise, from 0 at rest to -240 at full speed. The reading is wrapped to
        // 0 up to 360, so 360 is taken off to get the signed angle back: a needle at -120 reads
        // 240, and 240 - 360 = -120. Rest stays 0, or the sweep would start from -360.
        Adding = Tweens.Value(this, reading == 0 ? 0 : reading - 360f, -240f, 1f, setNeedles);
    }

    public void LosingSpeed()
    {
        Audio.StopMusic();
        var reading = NeedleReading();
        // Needles at rest have nowhere to fall; without this they would sweep a whole turn from
        // -360 to 0.
        if (reading == 0) return;
        Losing = Tweens.Value(this, reading - 360f, 0f, 1f, setNeedles);
    }

    public void Vibrate()
    {
        if (DataManager.Instance.GetData<DataUser>()?.HasVibration() == true) Vibration.Vibrate(Vibration.DashboardMilliseconds);
    }

    /// <summary>
    /// Only the first needle is read, as SetNeedles gives both the same angle. If it is missing the
    /// reading is 0, so LosingSpeed starts no tween.
    /// </summary>
    private float NeedleReading() => tfClockWise is null ? 0 : Angles.Wrap360(tfClockWise.Transform.LocalEulerAngles.Z);

    private void SetNeedles(float angle)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (tfClockWise2 is not null) tfClockWise2.Transform.LocalRotation = rotation;
        if (tfClockWise is not null) tfClockWise.Transform.LocalRotation = rotation;
    }
}
