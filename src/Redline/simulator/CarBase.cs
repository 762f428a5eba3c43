/*
 * Runs the dashboard's state: key, engine, fuel, pedals, hazard, lights and needles. OnInit wires
 * the controls, SetContent supplies the car's sounds and dial, and OnShow and OnHide fly the parts
 * in and put them back. The key gates the driving controls; the engine button then calls
 * RefeshEngine, which plays the start clip, and CompleteStart sets isEngineOn and launches the
 * fuel routine. That routine watches isEngineOn, so clearing the flag is what ends it. The pedals
 * move the needles by tweens that start from the angle read back from tfClockWise.
 */
using System.Collections;
using Redline.Assets;
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The dashboard: turns the buttons and pedals into a car's behaviour — key, engine start with the car's
/// own sounds, needles, fuel drain, brake, hazard, headlight, horn and airbag — and flies its parts in.
/// </summary>
public class CarBase : Behaviour
{
    public const string UnlockFirst = "Unlock car first !";
    public const string StartEngineFirst = "Start engine !";

    public CarBaseAsset? carAsset;
    public CarContent? carContent;
    public List<CarElementBase> ListElements = [];
    public Button? btnKey;
    public Button? btnAirbag;
    public Button? btnHorn;
    public Button? btnFlash;
    public Button? btnEngine;
    public Image? imgGas;
    public Button? btnWarning;
    public Node? tfSignalLeft;
    public Node? tfSignalRight;
    public Node? carLight;
    public ButtonCustom? btnBrake;
    public BrakeSparks? fxBrake;
    public ButtonCustom? btnPedan;
    public Node? tfClockWise;
    public Node? tfClockWise2;
    public Image? imgTachometer;
    public bool isKeyOn;
    public bool isEngineOn;
    public bool isWarningOn;
    public bool isFlashOn;
    public bool isSpeedUp;
    /// <summary>
    /// Share of the tank burnt per second: at 0.012 a full tank lasts about 83 seconds, and the
    /// low-fuel warning comes on after about 67.
    /// </summary>
    public float speedFillAmount = 0.012f;
    public Node? tfWarningGas;
    public Color colorInactive = new(0.6f, 0.6f, 0.6f);
    public List<AnimContent> ListAnims = [];
    public float delayCallAnim = 0.15f;
    public Node? tfHandkey;
    public Node? tfHandEngine;
    public Tween? Losing;
    public Tween? Adding;
    public Routine? fuelRoutine;
    public Tween? carLightTween;
    /// <summary>
    /// Set when a start begins and cleared where the fuel routine leaves its loop, so it stays true
    /// while the engine runs.
    /// </summary>
    public bool isEngineStarting;

    // The pending end of an engine start and the start clip's voice, so leaving the dashboard silences both.
    private readonly object startTimer = new();
    /// <summary>
    /// The source the start clip was played on. It may have gone on to another clip, which is why
    /// OnHide compares clips before stopping it.
    /// </summary>
    private AudioSource? startVoice;
    private Tween? sparksStop;
    /// <summary>
    /// One delegate kept for the needle tweens, so they need not create a new one each time.
    /// </summary>
    private readonly Action<float> setNeedles;

    public CarBase() => setNeedles = SetNeedles;

    private static AudioManager Audio => AudioManager.Instance;

    public void OnInit()
    {
        // The elements are initialised before carAsset is loaded, so their OnInit cannot count on
        // it.
        foreach (var element in ListElements) element.OnInit(this);
        btnHorn?.OnClick.Add(() =>
        {
            UIManager.Instance.ShowPopup<PopupHorn>();
            Audio.PlayMusic(AudioType.Warning, 1, true);
        });
        carAsset = DataManager.Instance.GetAsset<CarBaseAsset>();
        btnKey?.OnClick.Add(OnPressKey);
        btnEngine?.OnClick.Add(OnPressEngine);
        btnWarning?.OnClick.Add(OnPressWarning);
        btnBrake?.onClick.Add(OnPressBrake);
        btnBrake?.onRelease.Add(OnReleaseBrake);
        btnPedan?.onClick.Add(OnPressPedan);
        btnPedan?.onRelease.Add(OnReleasePedan);
        btnFlash?.OnClick.Add(OnPressFlash);
        btnAirbag?.OnClick.Add(OnPressAirbag);
        tfWarningGas?.SetActive(false);
        foreach (var group in ListAnims)
            foreach (var anim in group.animObjects)
                if (anim.item is { } item) anim.defaultPosition = item.Transform.LocalPosition;
    }

    public void SetContent(CarContent content)
    {
        carContent = content;
        // Each car's rev counter shows its own redline.
        if (imgTachometer is not null && ContentLibraries.Sprites is { } sprites) imgTachometer.Sprite = sprites(DashboardArt.TachometerOf((int)content.id));
        foreach (var element in ListElements) element.SetSteering(content.goSteering);
    }

    public bool IsKeyOn() => isKeyOn;
    public bool IsWarningOn() => isWarningOn;

    /// <summary>
    /// Clearing isEngineOn also ends a running fuel routine at its next step. With fuel left it
    /// leaves quietly, without the refill popup.
    /// </summary>
    public void ResetToDefaut()
    {
        isKeyOn = false;
        isEngineOn = false;
        isWarningOn = false;
        tfSignalLeft?.SetActive(false);
        tfSignalRight?.SetActive(false);
        btnPedan?.SetColor(Color.White);
        btnBrake?.SetColor(Color.White);
        btnKey?.SetSprite(carAsset?.keyOff?.In(Node));
        btnWarning?.SetSprite(carAsset?.warningOff?.In(Node));
        btnEngine?.SetSprite(carAsset?.engineOff?.In(Node));
        btnFlash?.SetSprite(carAsset?.flashOff?.In(Node));
        tfWarningGas?.SetActive(false);
        if (imgGas is not null)
        {
            // A refill tween still running would go on writing the fill after it is set to full.
            Tweens.Kill(imgGas);
            imgGas.FillAmount = 1;
        }
        foreach (var element in ListElements) element.OnReset();
    }

    public void OnShow()
    {
        for (var i = 0; i < ListAnims.Count; i++)
            foreach (var anim in ListAnims[i].animObjects)
            {
                if (anim.item is not { } item || anim.target is not { } target) continue;
                Tweens.Kill(item.Transform);
                // Groups start one after another: with a delay of 0.15, group 2 starts at 0.3
                // seconds and lands at 1.3. The target's local position is used as it is, so item
                // and target need parents with the same frame.
                item.Transform.LocalMoveTo(target.Transform.LocalPosition, 1f).SetDelay(delayCallAnim * i);
            }
        foreach (var element in ListElements) element.OnShow();
    }

    public void OnHide()
    {
        foreach (var group in ListAnims)
            foreach (var anim in group.animObjects)
                if (anim.item is { } item)
                {
                    // The tween goes first, or it would carry the part away again from its
                    // laid-out place.
                    Tweens.Kill(item.Transform);
                    item.Transform.LocalPosition = anim.defaultPosition;
                }
        foreach (var element in ListElements) element.OnHide();
        tfHandEngine?.SetActive(false);
        tfHandkey?.SetActive(false);
        // A start under way must not bring the engine to life behind another screen.
        Tweens.Kill(startTimer);
        if (startVoice is { IsPlaying: true } voice && voice.Clip == carContent?.soundStart?.Value) voice.Stop();
        startVoice = null;
        // Completed and not killed, because the sparks are stopped by this timer's callback;
        // dropping it would leave them playing.
        sparksStop?.Complete();
    }

    public void RefillGas()
    {
        imgGas?.FillTo(1, 1f);
        foreach (var element in ListElements) element.RefillGas();
        // Refuelling leaves the engine off, so it has to be started again with the button.
        isEngineOn = false;
        RefeshEngine(false);
    }

    // ---- the controls ----

    /// <summary>What every control that needs the key does while it is off.</summary>
    private void NeedKey(bool hideEngineHand)
    {
        Tooltip(UnlockFirst);
        tfHandkey?.SetActive(true);
        // The engine and hazard buttons pass false, which leaves an engine hint already on screen
        // in place.
        if (hideEngineHand) tfHandEngine?.SetActive(false);
    }

    /// <summary>The hint rule, for the levers: true when the key is on.</summary>
    public bool CheckKey()
    {
        if (isKeyOn) return true;
        NeedKey(hideEngineHand: true);
        return false;
    }

    private static void Tooltip(string message) => UIManager.Instance.GetScreen<ScreenInGame>()?.SetTooltip(message);

    public void OnPressKey()
    {
        isKeyOn = !isKeyOn;
        tfHandkey?.SetActive(false);
        tfHandEngine?.SetActive(false);
        btnKey?.SetSprite(isKeyOn ? carAsset?.keyOn?.In(Node) : carAsset?.keyOff?.In(Node));
        Audio.PlaySound(AudioType.KeyOn);
        if (isKeyOn)
        {
            // Ends the opposite scaling before starting this one, so the two do not compete for
            // the light's scale.
            carLightTween?.Kill();
            this.PostEvent(EventID.KeyOn);
            carLightTween = carLight?.Transform.ScaleTo(1.5f, 0.01f);
        }
        else
        {
            if (carLight is not null) Tweens.Kill(carLight.Transform);
            // Turning the key off takes the engine with it, and the fuel routine stops on seeing
            // the flag.
            isEngineOn = false;
            RefeshEngine(false);
            carLight?.Transform.ScaleTo(0f, 0.01f);
        }
    }

    public void OnPressEngine()
    {
        if (!isKeyOn)
        {
            NeedKey(hideEngineHand: false);
            return;
        }
        tfHandEngine?.SetActive(false);
        tfHandkey?.SetActive(false);
        if (!isEngineOn)
        {
            // Posted when the start begins; isEngineOn turns true only once the start clip has run
            // its length.
            this.PostEvent(EventID.EngineOn);
            RefeshEngine(true);
        }
        else
        {
            RefeshEngine(false);
        }
    }

    /// <summary>
    /// False shuts the engine down at once. True only begins a start: the clip plays and
    /// CompleteStart follows after its length, or after a zero delay when the car has no start
    /// clip.
    /// </summary>
    public void RefeshEngine(bool isCurrentEngineOn)
    {
        if (!isCurrentEngineOn)
        {
            Audio.PlayMusic(AudioType.None, 0.85f, true);
            isEngineOn = false;
            btnEngine?.SetSprite(carAsset?.engineOff?.In(Node));
            return;
        }
        isEngineStarting = true;
        var start = carContent?.soundStart?.Value;
        Audio.PlaySound(start);
        startVoice = start is null ? null : Audio.soundSource;
        // Tied to startTimer, so OnHide can cancel this call without touching other tweens.
        Tweens.DelayedCall(start?.Length ?? 0f, CompleteStart, startTimer);
    }

    private void CompleteStart()
    {
        Audio.PlayMusic(carContent?.soundLoopStart?.Value, 1, true);
        // Must be set before the routine starts, since the routine's loop tests it.
        isEngineOn = true;
        btnEngine?.SetSprite(carAsset?.engineOn?.In(Node));
        // Keeps a single routine draining the tank; two would empty it twice as fast.
        StopRoutine(fuelRoutine);
        fuelRoutine = StartRoutine(StartEngine());
    }

    /// <summary>The fuel routine: drains the tank a frame at a time while the engine runs.</summary>
    private IEnumerator StartEngine()
    {
        var gas = imgGas!;
        while (gas.FillAmount > 0 && isEngineOn)
        {
            gas.FillAmount -= Time.DeltaTime * speedFillAmount;
            tfWarningGas?.SetActive(gas.FillAmount < 0.2f);
            yield return null;
        }
        isEngineStarting = false;
        // Fuel left means the engine was switched off, so there is nothing more to do. Only an
        // empty tank goes on to drop the needles, release the pedals' colour and offer a refill.
        if (gas.FillAmount > 0) yield break;
        isEngineOn = false;
        RefeshEngine(false);
        LosingSpeed();
        btnPedan?.SetColor(Color.White);
        btnBrake?.SetColor(Color.White);
        tfWarningGas?.SetActive(false);
        UIManager.Instance.ShowPopup<PopupRefill>();
    }

    public void OnPressPedan()
    {
        if (!isKeyOn)
        {
            NeedKey(hideEngineHand: true);
            return;
        }
        // Stops the falling needle before a rise begins, so two tweens do not write the same
        // rotation.
        Losing?.Kill();
        if (tfClockWise is not null) Tweens.Kill(tfClockWise.Transform);
        isSpeedUp = true;
        btnPedan?.SetColor(colorInactive);
        if (isEngineOn)
        {
            SpeedingUp();
            return;
        }
        Tooltip(StartEngineFirst);
        // The hand points at the engine button only when no start is under way.
        if (!isEngineStarting) tfHandEngine?.SetActive(true);
    }

    public void SpeedingUp()
    {
        Audio.PlayMusic(carContent?.soundSpeedUp?.Value, 1, true);
        // Starts from the present angle, so pressing again while the needle falls picks it up
        // without a jump. The sweep takes one second from wherever it begins.
        Adding = Tweens.Value(this, NeedleAngle(), -240f, 1f, setNeedles);
    }

    public void OnReleasePedan()
    {
        if (!isKeyOn) return;
        Adding?.Kill();
        isSpeedUp = false;
        btnPedan?.SetColor(Color.White);
        if (isEngineOn) LosingSpeed();
    }

    public void LosingSpeed()
    {
        Audio.PlayMusic(AudioType.None, 0.85f, true);
        var reading = NeedleReading();
        // A needle at rest would give 0 - 360 = -360 and spin a full turn. Elsewhere the shift
        // restores the sign: -240 reads back as 120, and 120 - 360 is -240 again.
        if (reading == 0) return;
        Losing = Tweens.Value(this, reading - 360f, 0f, 1f, setNeedles);
    }

    public void OnPressBrake()
    {
        if (!isKeyOn)
        {
            NeedKey(hideEngineHand: true);
            return;
        }
        btnBrake?.SetColor(colorInactive);
        if (!isEngineOn) return;
        if (fxBrake is not null)
        {
            fxBrake.Play();
            // Each press restarts the three seconds: presses at 0 and 2 stop the sparks at 5, not
            // 3.
            sparksStop?.Kill();
            sparksStop = Tweens.DelayedCall(3f, fxBrake.Stop, fxBrake);
        }
        isSpeedUp = false;
        btnPedan?.SetColor(Color.White);
        LosingSpeed();
        Vibrate();
        Audio.PlaySound(AudioType.Stop);
    }

    /// <summary>
    /// Has no key check, so the pedal's colour returns even if the key was turned off while it was
    /// held.
    /// </summary>
    public void OnReleaseBrake() => btnBrake?.SetColor(Color.White);

    public void OnPressWarning()
    {
        if (!isKeyOn)
        {
            NeedKey(hideEngineHand: false);
            return;
        }
        isWarningOn = !isWarningOn;
        btnWarning?.SetSprite(isWarningOn ? carAsset?.warningOn?.In(Node) : carAsset?.warningOff?.In(Node));
        tfSignalLeft?.SetActive(isWarningOn);
        tfSignalRight?.SetActive(isWarningOn);
        Audio.PlayMusic(isWarningOn ? AudioType.TurningSignal : AudioType.None, 1, true);
        // Every element hears of the change; those that do not override the handler ignore it.
        foreach (var element in ListElements) element.OnPressWarning(isWarningOn);
    }

    public void OnPressFlash()
    {
        if (!isKeyOn)
        {
            NeedKey(hideEngineHand: true);
            return;
        }
        isFlashOn = !isFlashOn;
        btnFlash?.SetSprite(isFlashOn ? carAsset?.flashOn?.In(Node) : carAsset?.flashOff?.In(Node));
        FlashManager.Instance.PressFlash(isFlashOn);
    }

    /// <summary>
    /// Works with the key off as well, unlike the pedals and the engine button.
    /// </summary>
    public void OnPressAirbag()
    {
        Vibrate();
        UIManager.Instance.ShowPopup<PopupAirbag>();
        Audio.PlaySound(AudioType.breakGlass);
    }

    public void Vibrate()
    {
        // The comparison with true also covers missing user data, which gives no vibration.
        if (DataManager.Instance.GetData<DataUser>()?.HasVibration() == true) Vibration.Vibrate(Vibration.DashboardMilliseconds);
    }

    // ---- the needles ----

    /// <summary>The needle's rotation about the dial axis as read back, in [0, 360).</summary>
    private float NeedleReading()
    {
        // With no needle it reports 0, which LosingSpeed takes as being at rest.
        if (tfClockWise is null) return 0;
        var z = tfClockWise.Transform.LocalEulerAngles.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    /// <summary>The needle's signed angle in [−240, 0].</summary>
    private float NeedleAngle()
    {
        var reading = NeedleReading();
        // Gives the tween a start on the same side as its goal: a reading of 300 becomes -60,
        // which then runs down to -240 the short way.
        return reading == 0 ? 0 : reading - 360f;
    }

    private void SetNeedles(float angle)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        // Both needles get the same rotation, but only tfClockWise is read back, so it holds the
        // true angle for the next tween.
        if (tfClockWise2 is not null) tfClockWise2.Transform.LocalRotation = rotation;
        if (tfClockWise is not null) tfClockWise.Transform.LocalRotation = rotation;
    }
}
