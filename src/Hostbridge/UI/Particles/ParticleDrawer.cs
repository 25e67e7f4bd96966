using Hostbridge.UI;

namespace Hostbridge;

/// <summary>
/// Draws the particles of the emitter on its node as part of the canvas above: one square per particle,
/// turned and coloured, showing the emitter's sprite (or the material's texture, or plain colour), all
/// multiplied by the material's colour. A sorting order draws the node as its own canvas layer in that
/// order. Particles never take the pointer.
/// </summary>
public sealed class ParticleDrawer : ClippableGraphic
{
    private ParticleSystem? _system;
    private int _sortingOrder;

    /// <summary>The material that tints every particle; fading its alpha fades them all.</summary>
    public Material? material { get; set; }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Canvas layer = Get<Canvas>() ?? sceneObject.Add<Canvas>();
            layer.overrideSorting = true;
            layer.sortingOrder = value;
        }
    }

    public override Texture2D? mainTexture => System?.sprite?.texture ?? material?.mainTexture;

    private ParticleSystem? System => _system ??= Get<ParticleSystem>();

    protected override void Awake()
    {
        base.Awake();
        raycastTarget = false;
    }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera) => false;

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        vh.Clear();
        ParticleSystem? system = System;
        if (system is null)
        {
            return;
        }

        Color tint = color * (material?.color ?? Color.white);
        Rect uv = system.sprite is { } s ? s.Uv : new Rect(0f, 0f, 1f, 1f);
        foreach (Particle p in system.Particles)
        {
            ByteColor c = system.ColorAt(p.Age / p.Lifetime) * tint;
            float half = p.Size * 0.5f;
            float rad = p.Rotation * MathUtil.Deg2Rad;
            var across = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            var up = new Vector2(-across.y, across.x);
            vh.AddQuad(
                new MeshVertex(p.Position - across - up, c, new Vector2(uv.xMin, uv.yMin)),
                new MeshVertex(p.Position - across + up, c, new Vector2(uv.xMin, uv.yMax)),
                new MeshVertex(p.Position + across + up, c, new Vector2(uv.xMax, uv.yMax)),
                new MeshVertex(p.Position + across - up, c, new Vector2(uv.xMax, uv.yMin)));
        }
    }
}
