namespace Hostbridge.UI;

/// <summary>
/// Base of mesh effects such as colour gradients: <see cref="ModifyMesh"/> runs whenever the graphic on
/// the same node rebuilds its mesh. Changing the effect's settings should call <see cref="SetGraphicDirty"/>.
/// </summary>
internal abstract class MeshEffect : UIElement, IMeshEffect
{
    public Graphic? graphic => Get<Graphic>();

    public abstract void ModifyMesh(MeshBuilder vh);

    protected void SetGraphicDirty() => graphic?.SetVerticesDirty();

    protected override void OnEnable() => SetGraphicDirty();

    protected override void OnDisable() => SetGraphicDirty();
}
