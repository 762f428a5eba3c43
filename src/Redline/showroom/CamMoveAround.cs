using System.Numerics;
using Redline.Platform;

/// <summary>
/// The showroom camera: a finger dragged over the car orbits it (eased by a critically damped spring),
/// the turntable stops while the finger is down and takes over 2 s after it lifts. Touches over the UI
/// leave the camera alone. Pitch is positive above the car.
/// </summary>
public class CamMoveAround : MonoSingleton<CamMoveAround>
{
    public float _mouseSensitivity = 3;
    public float _rotationY;
    public float _rotationX;
    public Vector3 _target;
    public float _distanceFromTarget = 3;
    public Vector3 _currentRotation;
    public Vector3 _smoothVelocity;
    public float _smoothTime = 0.2f;
    public Vector2 _rotationXMinMax = new(-40, 40);
    public float mouseX;
    public float mouseY;
    public float delayTime = 2;
    public bool startDelay;
    public bool canDelay;
    public CarRotate? car;
    public int UILayer = Layers.Ui;
    private bool started;
    private bool working = true;

    public void SetEnable(bool enable) => working = enable;

    protected override void OnStart() => TakeInitialAngles();

    private void TakeInitialAngles()
    {
        if (started) return;
        started = true;
        var euler = Transform.LocalEulerAngles;
        _rotationX = -Angles.Wrap180(euler.X);
        _rotationY = -Angles.Wrap180(euler.Y);
        _currentRotation = new Vector3(_rotationX, _rotationY, 0);
        if (Layers.NameToLayer("UI") is var ui and >= 0) UILayer = ui;
    }

    protected override void OnUpdate()
    {
        if (!working) return;
        TakeInitialAngles();
        if (Input.TouchCount > 0 && IsPointerOverUIElement())
        {
            SetTurntable(true);
            return;
        }
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) SetTurntable(false);
            mouseX = touch.DeltaPosition.X * _mouseSensitivity;
            mouseY = -touch.DeltaPosition.Y * _mouseSensitivity;
            delayTime = 2;
            UIManager.Instance.GetScreen<ScreenShowCar>()?.HideTutorial();
            UserRotate(Time.DeltaTime);
            return;
        }
        mouseX = 0;
        mouseY = 0;
        delayTime -= Time.DeltaTime;
        if (delayTime <= 0) SetTurntable(true);
        else UserRotate(Time.DeltaTime);
    }

    /// <summary>Whether the first finger is over a control of the UI rather than the car.</summary>
    public bool IsPointerOverUIElement() =>
        Input.TouchCount > 0 && UiSystem.Current.Raycast(Input.GetTouch(0).Position) is not null;

    private void SetTurntable(bool on)
    {
        if (car is not null) car.Enabled = on;
    }

    public void UserRotate(float deltaTime)
    {
        _rotationY += mouseX;
        _rotationX = Math.Clamp(_rotationX + mouseY, _rotationXMinMax.X, _rotationXMinMax.Y);
        var goal = new Vector3(_rotationX, _rotationY, 0);
        _currentRotation = new Vector3(
            Damp(_currentRotation.X, goal.X, ref _smoothVelocity.X, deltaTime, _smoothTime),
            Damp(_currentRotation.Y, goal.Y, ref _smoothVelocity.Y, deltaTime, _smoothTime),
            Damp(_currentRotation.Z, goal.Z, ref _smoothVelocity.Z, deltaTime, _smoothTime));
        Place();
    }

    /// <summary>Sets the camera from the smoothed angles, <see cref="_distanceFromTarget"/> back from the target.</summary>
    public void Place()
    {
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-_currentRotation.Y * Angles.DegToRad, -_currentRotation.X * Angles.DegToRad, 0);
        Transform.Position = _target - Transform.Forward() * _distanceFromTarget;
    }

    /// <summary>The usual critically damped smoothing towards a goal, without a speed limit.</summary>
    public static float Damp(float current, float goal, ref float velocity, float deltaTime, float smoothTime) =>
        SmoothDamp.Step(current, goal, ref velocity, smoothTime, deltaTime);
}
