/*
 * Gives its own rect one of three preset position and scale pairs, first on Awake and again
 * whenever the windows manager reports a new orientation. Without a manager the first placement
 * stands.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments.DeviceSpecific;

/// <summary>Places the climb's particle effect by device class and, on a tablet, by orientation.</summary>
internal class TournamentsParticlesLayoutComponent : UIElement
{
    public Vector3 _phoneScale = new(1f, 1f, 1f);
    public Vector3 _phonePosition = new(0f, -21f, 0f);
    public Vector3 _tabletScale = new(1.4f, 1.5f, 1f);
    public Vector3 _tabletPosition = new(0f, -32f, 0f);
    public Vector3 _tabletLandscapeScale = new(1.25f, 1.3f, 1f);
    public Vector3 _tabletLandscapePosition = new(0f, -32f, 0f);

    private IWindowsManager? _manager;
    private RectTransform? _rect;

    protected override void Awake()
    {
        _rect = transform as RectTransform;
        _manager = TournamentsController.Instance?.UiController?.WindowsManager;
        if (_manager is not null)
        {
            _manager.OrientationChanged += OnOrientationChanged;
        }

        Place();
    }

    protected override void OnDestroy()
    {
        // Leaves the same manager that Awake stored, so the manager does not keep calling a
        // destroyed element.
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => Place();

    private void Place()
    {
        if (_rect == null)
        {
            return;
        }

        (Vector3 position, Vector3 scale) = !ScreenUtils.IsTablet ? (_phonePosition, _phoneScale)
            : ScreenUtils.IsLandscape ? (_tabletLandscapePosition, _tabletLandscapeScale)
            : (_tabletPosition, _tabletScale);
        // Only a tablet distinguishes orientations; a phone uses its single pair in both. With the
        // default values a portrait tablet gets y -32 and scale 1.4 by 1.5. The position's z is
        // not used.
        _rect.anchoredPosition = new Vector2(position.x, position.y);
        _rect.localScale = scale;
    }
}
