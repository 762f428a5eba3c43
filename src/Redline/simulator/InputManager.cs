using System.Numerics;
using Redline.Platform;

/// <summary>
/// Routes fingers to the dashboard's levers and wheel: a finger that goes down on an element belongs to it
/// until it lifts, and several fingers can each hold their own element. The mouse is finger 0.
/// </summary>
public class InputManager : MonoSingleton<InputManager>
{
    public readonly List<touchLocation> touches = [];
    public CarElementBase? currentCarPart;
    public Vector2 mousePos;

    /// <summary>While off, no finger reaches an element; fingers already held stay held.</summary>
    public void SetActive(bool isActive) => Node.SetActive(isActive);

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0) return;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Began(touch);
                    break;
                case TouchPhase.Moved when Held(touch.FingerId) is { } held:
                    if (held.car.Exists()) held.car.OnDrag(touch.Position);
                    break;
                case TouchPhase.Ended when Held(touch.FingerId) is { } held:
                    if (held.car.Exists()) held.car.OnRelease(touch.Position);
                    touches.Remove(held);
                    break;
            }
        }
    }

    private void Began(Touch touch)
    {
        // A finger that lifted while the router was off left its record behind; going down again ends it.
        if (Held(touch.FingerId) is { } stale) touches.Remove(stale);
        currentCarPart = ElementUnder(touch.Position);
        if (currentCarPart is null) return;
        touches.Add(new touchLocation(touch.FingerId, currentCarPart));
        currentCarPart.OnPress(touch.Position);
        mousePos = touch.Position;
    }

    /// <summary>
    /// The element whose collider the finger lands on, if nothing of the UI covers it there: a popup over the
    /// dashboard keeps its levers out of reach.
    /// </summary>
    private static CarElementBase? ElementUnder(Vector2 position)
    {
        if (!Physics.RaycastScreen(position, out var hit)) return null;
        if (hit.Node.GetBehaviour<CarElementBase>() is not { } element) return null;
        for (var node = UiSystem.Current.Raycast(position)?.Node; node is not null; node = node.Parent)
            if (node == element.Node) return element;
        return null;
    }

    private touchLocation? Held(int fingerId)
    {
        foreach (var record in touches)
            if (record.touchId == fingerId) return record;
        return null;
    }
}

/// <summary>One finger that went down on an element and has not lifted.</summary>
public sealed record touchLocation(int touchId, CarElementBase car);
