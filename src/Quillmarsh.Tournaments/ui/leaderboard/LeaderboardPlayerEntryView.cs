/*
 * Draws one leaderboard record into a reusable row. ConfigureEntryView stores the record and
 * UpdateView draws it, but not before Start has run and SetConfig has supplied the config; until
 * then the values just wait. UpdateView works in a fixed order: rank and fonts, score, avatar,
 * layout, name, then theme colours, because the later steps measure or read what the earlier ones
 * set. A score given through SetScore outranks the record's own score from then on.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Tournaments.RecycledList;

namespace Talvonar.Tournaments;

/// <summary>
/// One leaderboard row: rank with its tier badge, optional avatar, name and score. Rows are pooled by the list,
/// so a row draws whatever record it was last given, once it has started.
/// </summary>
internal class LeaderboardPlayerEntryView : ListItem
{
    public Image? rankImage;
    public RectTransform? specialIconTemplate;
    public float specialIconPaddingToRight;
    public float specialIconPaddingToLeft;
    public float avatarPaddingToRight;
    public GlyphmeshText? rank;
    public Text? username;
    public GlyphmeshText? score;
    public SceneObject? highligher;
    public SceneObject? divider;
    public LeaderboardPlayerEntryThemed? _themed;

    private PlayerEntryConfig? _config;
    /// <summary>
    /// The name's offsets as the template had them. AdjustScoreAndUsername starts from these and
    /// not from the current offsets, so repeated calls do not add up.
    /// </summary>
    private Vector2 _defaultMinOffset;
    private Vector2 _defaultMaxOffset;
    private RectTransform? _specialIcon;
    private PlayerAvatarView? _avatarView;
    private bool _isStarted;
    private int _index;
    /// <summary>
    /// Once set, this is not cleared in this class, so SetScore suits a throwaway copy such as the
    /// one LeaderboardView moves and then destroys.
    /// </summary>
    private bool _isManualScore;
    private int _score;
    private bool _hasDivider;
    private LeaderboardUserData? _userInfo;

    public bool IsRanked { get; private set; }

    public bool IsHighlighted { get; private set; }

    public LeaderboardPlayerEntryThemed? Themed => _themed;

    public Image? RankImage => rankImage;

    public GlyphmeshText? Rank => rank;

    protected override void Awake()
    {
        if (username != null)
        {
            // Must be read before the first layout pass changes them.
            _defaultMinOffset = username.rectTransform.offsetMin;
            _defaultMaxOffset = username.rectTransform.offsetMax;
        }

        bool specialIcons = TournamentsController.Instance?.AppInfoProvider?.Settings.UseSpecialIconOnPlayers ?? false;
        if (specialIcons && specialIconTemplate != null)
        {
            _specialIcon = (RectTransform)EngineObject.Copy(specialIconTemplate.sceneObject, transform).transform;
            _specialIcon.sceneObject.SetActive(true);
        }
    }

    protected override void Start()
    {
        // Draws what ConfigureEntryView may already have stored while the row had not started.
        _isStarted = true;
        UpdateView();
    }

    public void SetConfig(PlayerEntryConfig config) => _config = config;

    public void ConfigureEntryView(int index, LeaderboardUserData userInfo, bool hasDivider)
    {
        _index = index;
        _userInfo = userInfo;
        _hasDivider = hasDivider;
        UpdateView();
    }

    public void SetRank(int index, bool isPlayer)
    {
        if (_config is null)
        {
            return;
        }

        // The index counts from zero. With three rank infos, index 2 gets a badge and the text
        // "3", while index 3 gets no badge and the text "4".
        IsRanked = index >= 0 && index < _config.RanksInfo.Count;
        // Highlighting covers the first places as well as the player, and it picks fonts and title
        // colour. The pill behind the row follows IsPlayer alone.
        IsHighlighted = index < PlayerEntryConfig.HighlightedEntriesCount || isPlayer;
        if (rankImage != null)
        {
            rankImage.sceneObject.SetActive(IsRanked);
            if (IsRanked)
            {
                rankImage.sprite = _config.RanksInfo[index].sprite;
            }
        }

        if (rank != null)
        {
            if (IsRanked)
            {
                rank.color = _config.RanksInfo[index].TextColor;
            }

            rank.text = (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        // Comes last because the font choice reads IsRanked and IsHighlighted, set above.
        ApplyTmpFont(isPlayer);
    }

    /// <summary>Shows a score given directly (the count-up of a moving row); later drawings keep it.</summary>
    public void SetScore(int score)
    {
        // Stored even when there is no config yet; UpdateView then writes it once the row can
        // draw.
        _isManualScore = true;
        _score = score;
        if (this.score != null && _config is not null)
        {
            this.score.text = _config.FormatScore(score);
        }
    }

    public void AdjustScoreAndUsername()
    {
        if (username == null || score == null)
        {
            return;
        }

        // Taken from the text just written, so the score must be set before this runs.
        float w = score.preferredWidth;
        float e = 0f;
        if (_specialIcon != null)
        {
            // Puts the icon left of the score text. With a score 40 wide at x -20 and a right
            // padding of 4, x is -(40 + 4 + 20) = -64.
            float x = -(w + specialIconPaddingToRight - score.rectTransform.anchoredPosition.x);
            _specialIcon.anchoredPosition = new Vector2(x, _specialIcon.anchoredPosition.y);
            e = _specialIcon.rect.width + specialIconPaddingToLeft + specialIconPaddingToRight;
        }

        float a = _avatarView != null ? _avatarView.Rect.rect.width + avatarPaddingToRight : 0f;
        // Keeps the side the template's right offset pointed to. With a default of -96, a score 40
        // wide and no icon, the new offset is -(40 + 96) = -136, so a longer score narrows the
        // name.
        float sign = _defaultMaxOffset.x >= 0f ? 1f : -1f;
        username.rectTransform.offsetMax = new Vector2((w + e + MathF.Abs(_defaultMaxOffset.x)) * sign, _defaultMaxOffset.y);
        // An avatar 32 wide with a padding of 8 moves a default left offset of 66 to 106; without
        // an avatar it returns to 66.
        username.rectTransform.offsetMin = new Vector2(a + _defaultMinOffset.x, _defaultMinOffset.y);
    }

    private void UpdateView()
    {
        if (!_isStarted || _userInfo is null || _config is null)
        {
            return;
        }

        SetRank(_index, _userInfo.IsPlayer);
        if (score != null)
        {
            score.text = _config.FormatScore(_userInfo.Score);
        }

        UpdateAvatar();
        AdjustScoreAndUsername();
        if (username != null)
        {
            // FormatName is given the field itself, so font, size and offsets are already in place
            // when it is called.
            username.text = _config.FormatName(username, _userInfo);
        }

        highligher?.SetActive(_userInfo.IsPlayer);
        divider?.SetActive(_hasDivider);
        _config.Theme.ApplyThemed(this);
        // The record's score was written above, so a directly given score has to be put back at
        // the end.
        if (_isManualScore)
        {
            SetScore(_score);
        }
    }

    private void ApplyTmpFont(bool isPlayer)
    {
        PlayerEntryFontsProvider? fonts = _config?.Fonts;
        ITmpFont? scoreFont = fonts?.GetTmpFont(IsHighlighted);
        // The number on a badge uses the highlighted font even when the rest of the row does not.
        Apply(rank, fonts?.GetTmpFont(isPlayer || IsRanked));
        Apply(score, scoreFont);
        if (username == null || _config is null)
        {
            return;
        }

        if (fonts?.GetHostbridgeFont(IsHighlighted) is { } nameFont)
        {
            username.font = nameFont;
        }

        if (scoreFont is not null)
        {
            // The name takes its size from the score's font, which keeps the two equal.
            username.fontSize = scoreFont.FontSize;
        }

        username.alignment = _config.GetNameTextAnchor();
    }

    private static void Apply(GlyphmeshText? field, ITmpFont? font)
    {
        if (field == null || font is null)
        {
            return;
        }

        // Without a font asset the field keeps its font but still takes the spacing and size.
        if (font.Asset != null)
        {
            field.font = font.Asset;
        }

        field.characterSpacing = font.CharSpace;
        field.lineSpacing = font.LineSpace;
        field.fontSize = font.FontSize;
    }

    private void UpdateAvatar()
    {
        IPlayerAvatarController? avatars = _config?.AvatarController;
        if (avatars is null)
        {
            if (_avatarView != null)
            {
                // Clearing the reference makes the following layout pass give the avatar's room
                // back to the name.
                EngineObject.Destroy(_avatarView.sceneObject);
                _avatarView = null;
            }

            return;
        }

        // The copy is made once and then reused for whatever record the row shows.
        if (_avatarView == null && avatars.AvatarTemplate is { } template)
        {
            _avatarView = EngineObject.Copy(template.sceneObject, transform).Get<PlayerAvatarView>();
            if (_avatarView != null)
            {
                RectTransform rect = _avatarView.Rect;
                rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 0.5f);
                // Layout has not yet moved the name aside for the avatar, so the avatar takes the
                // place where the name began.
                rect.anchoredPosition = new Vector2(username != null ? username.rectTransform.offsetMin.x : 0f, 0f);
                _avatarView.sceneObject.SetActive(true);
            }
        }

        if (_avatarView == null || _userInfo is null)
        {
            return;
        }

        string name = _userInfo.Name ?? string.Empty;
        LeaderboardUserData shown = _userInfo;
        _avatarView.Init(avatars.GetUserStage(name, shown.IsPlayer));
        avatars.LoadUserAvatar(name, shown.IsPlayer, picture =>
        {
            // The picture may arrive after the row was given another record or lost its avatar; it
            // is then dropped, so no player gets someone else's picture.
            if (_avatarView != null && ReferenceEquals(_userInfo, shown))
            {
                _avatarView.SetAvatar(picture);
            }
        });
    }
}
