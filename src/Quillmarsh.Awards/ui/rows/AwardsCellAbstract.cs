/*
 * Ties an award to a cell and manages the loan of its picture. SetData stores the award,
 * RequestSprite shows the loading state and asks the manager, and SetSprite receives the answer,
 * perhaps after the cell has moved on. ReleaseGraphic is the way back for a picture the cell has
 * shown, used on replacement, deactivation and destruction.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>
/// A cell of an award row: the award's thumbnail behind its placeholders. A cell keeps at most one picture
/// and hands it back before it takes another; a picture that arrives for an award the cell no longer shows
/// goes straight back.
/// </summary>
internal abstract class AwardsCellAbstract<T> : SceneBehaviour
    where T : AbstractAwardModel
{
    [StoredField]
    public SkeletonsCellController? _skeletons;

    [StoredField]
    public Image? _icon;

    private bool _destroyed;

    public virtual T? Award { get; protected set; }

    public AwardsManager? Manager { get; protected set; }

    /// <summary>
    /// True only for a picture that came through SetSprite, so a sprite the image had from its
    /// template is not handed to the manager.
    /// </summary>
    public bool IsSpriteSet { get; private set; }

    public virtual void SetNewData(T award) => SetData(award);

    public virtual void SetData(T award)
    {
        Manager ??= AwardsManager.Instance;
        Award = award;
        sceneObject.SetActive(true);
    }

    public virtual void Deactivate()
    {
        ReleaseGraphic();
        sceneObject.SetActive(false);
        _skeletons?.SetState(StubCellState.Off);
    }

    public virtual void ReleaseGraphic()
    {
        if (Award is not null && IsSpriteSet && _icon?.sprite is { } picture)
        {
            Manager?.ReleaseSprite(picture);
            _icon.sprite = null;
        }

        IsSpriteSet = false;
    }

    public virtual void RequestSprite()
    {
        _icon?.sceneObject.SetActive(false);
        _skeletons?.Activate();
        _skeletons?.SetState(StubCellState.Loading);
        if (Award is { } award)
        {
            Manager?.GetAwardSpriteAsync(award, AwardResourceType.Thumbnail, SetSprite);
        }
    }

    public virtual void SetSprite(AbstractAwardModel award, Sprite? sprite)
    {
        // Compares the object itself: a different model instance counts as outdated even if its
        // contents match.
        if (_destroyed || !ReferenceEquals(award, Award))
        {
            if (sprite is not null)
            {
                Manager?.ReleaseSprite(sprite);
            }

            return;
        }

        // No picture arrived: the placeholder changes state and the cell keeps whatever it held.
        if (sprite is null)
        {
            _skeletons?.SetState(StubCellState.NoWifi);
            return;
        }

        // Must come before the new sprite is assigned, or the old one would be overwritten and
        // never handed back.
        ReleaseGraphic();
        _skeletons?.SetState(StubCellState.Off);
        if (_icon is not null)
        {
            _icon.sprite = sprite;
            _icon.type = Image.Type.Simple;
            _icon.preserveAspect = true;
        }

        IsSpriteSet = true;
        AfterSetSprite();
    }

    protected virtual void AfterSetSprite()
    {
    }

    protected override void OnDestroy()
    {
        // Set first, so that an answer arriving later is returned rather than shown.
        _destroyed = true;
        ReleaseGraphic();
    }
}
