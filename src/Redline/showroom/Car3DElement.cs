using Redline.Platform;

/// <summary>A painted body part; its colour is the shared paint material's, so every copy of the car shows it.</summary>
public class Car3DElement : Behaviour
{
    public MeshRenderer? meshRenderer;

    public void OnInit() => meshRenderer ??= GetBehaviour<MeshRenderer>();

    public void SetColor(Color color, float duration)
    {
        if (meshRenderer?.Material is not { } material) return;
        Tweens.Kill(material);
        if (duration <= 0) material.Color = color;
        else material.ColorTo(color, duration);
    }
}
