/*
 * Fills a reward page from its data and runs its animations. OnInit sets the pictures and the
 * count; PlayStartAnimation moves the parts to their targets and then starts the endless particle
 * pulse. Started sequences are collected in _sequences, so that BeforePageChanging can stop them
 * together.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Quillmarsh;

namespace TodaysGoals.Ui;

/// <summary>The usual reward page: the item in an opening box with sparkles around it, and its count.</summary>
internal sealed class TodaysGoalsRewardPageDefault : TodaysGoalsRewardPageBase
{
    public Image? _itemImage;
    public Image? _flyingItemImage;
    public GlyphmeshText? _countText;
    public TodaysGoalsAnimatedObject[] _particles = [];
    public TodaysGoalsAnimatedObject? _boxCover;
    public TodaysGoalsAnimatedObject? _itemsCircle;
    public SceneObject? _boxCoverShadow;
    public SceneObject? _itemsCircleBack;
    public SceneObject? _itemsCounter;

    private readonly TodaysGoalsRewardPopupAnimationsFactory _animations = new();
    private readonly List<Sequence> _sequences = new(4);

    public string CountText => _countText?.text ?? "";

    public override void OnInit()
    {
        // An icon that is not found leaves the picture the template came with.
        TodaysGoalsRewardPopupPageSettings settings = Data!.PageSettings;
        if (_itemImage is not null && ThemeColors.Sprite(settings.ItemIcon) is { } icon)
        {
            _itemImage.sprite = icon;
        }

        if (_flyingItemImage is not null && ThemeColors.Sprite(settings.ItemFlyingIcon) is { } flying)
        {
            _flyingItemImage.sprite = flying;
        }

        if (settings.IsCountable)
        {
            UpdateCountWithMultipliers();
            return;
        }

        _itemsCircleBack?.SetActive(false);
        _itemsCounter?.SetActive(false);
    }

    public override void UpdateCountWithMultipliers()
    {
        if (_countText is null)
        {
            return;
        }

        // Either flag is enough, and the multiplier is applied once even if both are set: a count
        // of 5 with multiplier 2 shows "+10", and "+5" while neither is set.
        int count = Data!.WasAllMultiplied || Data.WasMultiplied ? RewardItem.Count * Data.Multiplier : RewardItem.Count;
        _countText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", count);
    }

    public override void PlayStartAnimation(Action onFinish)
    {
        Sequence start = Tweening.Sequence();
        // Joined tweens run side by side. Parts without a Target are skipped and stay where they
        // are.
        foreach (TodaysGoalsAnimatedObject particle in _particles.Where(p => p.Target is not null))
        {
            start.Join(particle.transform.MoveTo(particle.Target!.position, 0.5f)).Join(particle.transform.ScaleTo(particle.Target.localScale, 0.5f));
        }

        if (_itemsCircle?.Target is { } circle)
        {
            start.Join(_itemsCircle.transform.MoveTo(circle.position, 0.3f)).Join(_itemsCircle.transform.ScaleTo(circle.localScale, 0.3f));
        }

        if (_boxCover?.Target is { } cover)
        {
            start.Join(_boxCover.transform.MoveTo(cover.position, 0.5f)).Join(_boxCover.transform.RotateTo(cover.eulerAngles, 0.5f));
        }

        // The callback is appended, so it comes after the longest joined tween, 0.5 seconds when
        // particles move. Starting the pulse earlier would have two tweens scaling the same
        // particle.
        start.AppendCallback(() =>
        {
            _boxCoverShadow?.SetActive(true);
            PlayParticleLoop();
        });
        start.OnComplete(() => onFinish());
        _sequences.Add(start);
    }

    public override void PlayClaimAnimation(Action onFinish)
    {
        Sequence claim = Tweening.Sequence().Append(GetItemsFlightAnimation());
        claim.OnComplete(() => onFinish());
        _sequences.Add(claim);
    }

    public override void BeforePageChanging()
    {
        // Makes the flying picture subject to the viewport's clipping again before the pages move.
        if (_flyingItemImage is not null)
        {
            _flyingItemImage.maskable = true;
        }

        // The particle loop has no end of its own, so it has to be killed here or it would go on
        // pulsing on a page that is left.
        foreach (Sequence sequence in _sequences)
        {
            sequence.Kill();
        }

        _sequences.Clear();
    }

    public Sequence GetItemsFlightAnimation() => Tweening.Sequence();

    private void PlayParticleLoop()
    {
        Sequence loop = Tweening.Sequence();
        for (int i = 0; i < _particles.Length; i++)
        {
            // A particle's array index selects its pulse; joining them makes all particles start
            // each round together.
            loop.Join(_animations.Create(i, _particles[i].transform));
        }

        _sequences.Add(loop.WithLoops(-1));
    }
}
