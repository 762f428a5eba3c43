/*
 * Animates a fixed pool of images as sparks. While playing, OnUpdate turns elapsed time into whole
 * sparks, and Emit launches each from the next slot in turn. The same update then moves, turns,
 * colours and retires the active ones. Stop only ends the launching, so sparks in flight live out
 * their time.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The brake's sparks: hot streaks thrown up and out from behind the pedals, falling and cooling. A fixed
/// set of pictures is reused, so a long brake costs nothing per frame but moving them.
/// </summary>
public class BrakeSparks : Behaviour
{
    private const float SparksPerSecond = 90f;
    private const float Gravity = -2600f;

    public List<Image> sparks = [];
    public Vector2 spread = new(260, 20);

    private Vector2[] velocity = [];
    private float[] age = [];
    private float[] life = [];
    private float owed;
    private int next;

    public bool IsPlaying { get; private set; }

    protected override void OnCreated()
    {
        // The arrays run parallel to the sparks list, so the list must be filled before this runs
        // and must not grow later.
        velocity = new Vector2[sparks.Count];
        age = new float[sparks.Count];
        life = new float[sparks.Count];
        foreach (var spark in sparks) spark.Node.SetActive(false);
    }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsPlaying)
        {
            owed += dt * SparksPerSecond;
            // The fraction is carried over, which keeps the rate independent of frame length: at
            // 60 frames a second 1.5 sparks fall due per frame, launched as one and two in turn.
            for (; owed >= 1f; owed--) Emit();
        }
        for (var i = 0; i < sparks.Count; i++)
        {
            var node = sparks[i].Node;
            if (!node.ActiveSelf) continue;
            age[i] += dt;
            if (age[i] >= life[i])
            {
                node.SetActive(false);
                continue;
            }
            velocity[i].Y += Gravity * dt;
            var rect = node.Rect!;
            rect.AnchoredPosition += velocity[i] * dt;
            var heading = MathF.Atan2(velocity[i].Y, velocity[i].X);
            node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading);
            // Runs from 0 to just under 1. At 0.5 the colour is (1, 0.65, 0) with alpha 0.75. Life
            // is at least 0.35, so the division holds.
            var cooling = age[i] / life[i];
            // White-hot, then orange, then a fading red.
            sparks[i].Color = new Color(1f, 0.95f - 0.6f * cooling, 0.75f - 0.75f * MathF.Min(1, cooling * 2), 1f - cooling * cooling);
        }
    }

    private void Emit()
    {
        if (sparks.Count == 0) return;
        // Slots go round in a circle, so a full pool takes back its oldest spark. At 90 a second
        // and at most 0.8 seconds of life, about 72 slots avoid that.
        var i = next;
        next = (next + 1) % sparks.Count;
        var node = sparks[i].Node;
        node.Rect!.AnchoredPosition = new Vector2(GameRandom.Range(-0.5f, 0.5f) * spread.X, GameRandom.Range(-0.5f, 0.5f) * spread.Y);
        // Forty degrees to either side of straight up, which is 90.
        var angle = GameRandom.Range(50f, 130f) * MathF.PI / 180f;
        var speed = GameRandom.Range(900f, 1800f);
        velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        age[i] = 0;
        life[i] = GameRandom.Range(0.35f, 0.8f);
        node.SetActive(true);
    }
}
