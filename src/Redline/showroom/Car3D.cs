using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>
/// A car model on the podium: its painted parts and the highlight that sweeps from one marker to the other
/// while the paint changes.
/// </summary>
public class Car3D : PoolElement
{
    public List<Car3DElement> car3DElements = [];
    public Node? startPosTranformColor;
    public Node? endPosTranformColor;
    public Node? tfFx;

    /// <summary>Fits a model's copy with its car behaviours once; a pooled copy keeps them.</summary>
    public static Car3D Of(Node model)
    {
        if (model.GetBehaviour<Car3D>() is { } fitted) return fitted;
        var car = model.AddBehaviour<Car3D>();
        var rig = CarRig.Of(model);
        car.startPosTranformColor = rig.StartMarker;
        car.endPosTranformColor = rig.EndMarker;
        car.tfFx = rig.Highlight;
        car.car3DElements = rig.BodyParts.Select(part => part.Node.GetBehaviour<Car3DElement>() ?? part.Node.AddBehaviour<Car3DElement>()).ToList();
        return car;
    }

    public void OnInit()
    {
        foreach (var element in car3DElements) element.OnInit();
    }

    public void SetColor(Color color, float duration)
    {
        if (tfFx is { } fx && startPosTranformColor is { } start && endPosTranformColor is { } end)
        {
            Tweens.Kill(fx.Transform);
            fx.Transform.LocalPosition = start.Transform.LocalPosition;
            fx.Transform.LocalMoveTo(end.Transform.LocalPosition, duration);
        }
        foreach (var element in car3DElements) element.SetColor(color, duration);
    }
}
