/*
 * Shows one event award in two steps: SetData writes the title and date and requests the medal's
 * picture, and AfterSetSprite sizes, colours and reveals them. A reused cell goes through
 * SetNewData, while Deactivate drops the award and hides the texts.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>An event award: its medal, its title and the date it was received.</summary>
internal sealed class EventCellView : AwardsCellAbstract<AwardEventModel>
{
    [StoredField]
    public GlyphmeshText? _textTitle;

    [StoredField]
    public GlyphmeshText? _textTime;

    [StoredField]
    public Vector2 _sizeMedal = new(77f, 100f);

    public override void SetData(AwardEventModel award)
    {
        base.SetData(award);
        if (_textTitle is not null)
        {
            _textTitle.text = Manager!.GetAwardLocalized(award);
        }

        if (_textTime is not null)
        {
            _textTime.text = Manager!.GetCollectedDateTextLocalized(award.ReceivedTimestamp);
        }

        RequestSprite();
    }

    public override void SetNewData(AwardEventModel award)
    {
        // The old picture is let go before SetData requests the next one.
        ReleaseGraphic();
        SetData(award);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Award = null;
        _textTitle?.sceneObject.SetActive(false);
        _textTime?.sceneObject.SetActive(false);
    }

    protected override void AfterSetSprite()
    {
        if (_textTitle is not null)
        {
            RectTransform title = _textTitle.rectTransform;
            // Keeps the width and takes the height the manager returns for this text at this
            // width, so the title must be written first, as SetData does.
            title.sizeDelta = new Vector2(title.sizeDelta.x, Manager!.FixMultilineTextExtended(_textTitle, title.rect.width));
            _textTitle.color = Palette.Get("Label");
            _textTitle.sceneObject.SetActive(true);
        }

        if (_textTime is not null)
        {
            _textTime.color = Palette.Get("Label2");
            _textTime.sceneObject.SetActive(true);
        }

        _icon!.color = Color.white;
        _icon.rectTransform.sizeDelta = _sizeMedal;
        _icon.sceneObject.SetActive(true);
    }
}
