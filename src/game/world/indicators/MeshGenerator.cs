namespace Brinefall.Game.World;

/// <summary>Draws an attack's footprint on the ground, cut short by whatever stands in its way.</summary>
public abstract class MeshGenerator : Component
{
    /// <summary>The generator's own copy, made at the first <see cref="Init"/>.</summary>
    public Material? MeshMaterial { get; private set; }

    protected Mesh Mesh { get; } = new("Indicator");

    public abstract void Init(IndicatorDataSetup? indicatorDataSetup, LayerMask visionObstructingLayer);

    /// <summary>Takes on the setup's look and returns it, if it is of the right kind.</summary>
    protected T? Adopt<T>(IndicatorDataSetup? setup, Material template)
        where T : IndicatorDataSetup
    {
        if (setup is not T own)
        {
            Journal.Error($"{setup} is not {typeof(T).Name}");
            return null;
        }

        (MeshMaterial ??= template.Copy())
            .SetColor("_StartColor", own.StartColor)
            .SetColor("_EndColor", own.EndColor)
            .SetColor("_BorderColor", own.BorderColor)
            .SetTexture("_MainTex", own.MainTexture)
            .SetTexture("_SecondTex", own.SecondTexture);
        AttachRenderer(template);
        return own;
    }

    protected void AttachRenderer(Material template)
    {
        var renderer = Node.Get<MeshRenderer>() ?? Node.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.CastsShadow) = (Mesh, MeshMaterial ?? template, false);
    }
}
