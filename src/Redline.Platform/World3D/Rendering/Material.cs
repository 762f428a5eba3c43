namespace Redline.Platform;

/// <summary>
/// How a surface looks. Shared by reference: a change shows on every mesh that uses it. Colours are
/// display colours, the same values the UI draws with.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = Color.White;
    public Shading Shading { get; set; } = Shading.Lit;

    /// <summary>Strength of the light's sharp highlight, 0 to 1.</summary>
    public float Specular { get; set; } = 0.5f;

    /// <summary>Smoothness, 0 (matte, wide highlight) to 1 (mirror-like, pin-point highlight).</summary>
    public float Gloss { get; set; } = 0.5f;

    /// <summary>How much of the studio the surface mirrors, 0 to 1; rises towards grazing angles.</summary>
    public float Reflectivity { get; set; }

    /// <summary>How much reflections take the surface's colour (metal) instead of staying white (lacquer).</summary>
    public float Metallic { get; set; }

    /// <summary>A glassy second coat over the paint: its own pin-point highlight and reflection, 0 to 1.</summary>
    public float ClearCoat { get; set; }

    /// <summary>Light the surface gives off by itself (lamps, glowing rims); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn after the solid surfaces, blended by <see cref="Opacity"/> (glass).</summary>
    public bool Transparent { get; set; }

    public float Opacity { get; set; } = 1f;

    internal bool IsBlended => Transparent;

    public override string ToString() => $"Material({Name})";
}
