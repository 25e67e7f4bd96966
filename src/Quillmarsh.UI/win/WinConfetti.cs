/*
 * Drives the confetti frame by frame: Play gives each piece a random motion, and Update moves the
 * pieces from where they stand while _playing is set. Stop only freezes them, leaving them
 * visible, and Clear only hides them, so ending the effect fully takes both calls.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The win screen's confetti and flares: pieces that drift down, sway and spin from above the preview. Play
/// scatters them, Stop and Clear end them; the alpha fades them all.
/// </summary>
public sealed class WinConfetti : SceneBehaviour
{
    private const float Fall = 150f;

    public List<Image> _pieces = [];

    public Image? _flare;

    public int sortingOrder;

    /// <summary>
    /// Entries match _pieces by index: x is the sway speed, y the fall speed and z the spin in
    /// degrees per second.
    /// </summary>
    private readonly List<Vector3> _motion = [];

    private bool _playing;

    private float _alpha = 1f;

    private float _time;

    public bool isPlaying => _playing;

    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = Math.Clamp(value, 0f, 1f);
            // Only the pieces are recoloured here; the flare takes up _alpha in Update.
            foreach (Image piece in _pieces)
            {
                Color c = piece.color;
                piece.color = new Color(c.r, c.g, c.b, _alpha);
            }
        }
    }

    public void Play()
    {
        _playing = true;
        _time = 0f;
        _motion.Clear();
        // Seeding with the piece count gives the same motions on each Play with the same number of
        // pieces.
        var random = new Random(_pieces.Count);
        foreach (Image piece in _pieces)
        {
            piece.sceneObject.SetActive(true);
            // The ranges are -20 to 20 for sway, 150 × 0.6 to 150 × 1.4, so 90 to 210, for the
            // fall, and -90 to 90 for spin.
            _motion.Add(new Vector3((float)random.NextDouble() * 40f - 20f, Fall * (0.6f + (float)random.NextDouble() * 0.8f), (float)random.NextDouble() * 180f - 90f));
        }

        if (_flare != null)
        {
            _flare.sceneObject.SetActive(true);
        }

        alpha = 1f;
    }

    public void Stop() => _playing = false;

    public void Clear()
    {
        foreach (Image piece in _pieces)
        {
            piece.sceneObject.SetActive(false);
        }

        if (_flare != null)
        {
            _flare.sceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        float dt = Time.unscaledFrameDelta;
        _time += dt;
        // The second bound covers pieces added to the public list after Play, which have no motion
        // yet.
        for (int i = 0; i < _pieces.Count && i < _motion.Count; i++)
        {
            var rt = (RectTransform)_pieces[i].transform;
            Vector3 m = _motion[i];
            // Adding i shifts each piece's sway by one radian from its neighbour's, so they do not
            // swing in unison.
            rt.anchoredPosition += new Vector2(MathF.Sin(_time * 2f + i) * m.x * dt, -m.y * dt);
            rt.localEulerAngles += new Vector3(0f, 0f, m.z * dt);
        }

        if (_flare != null)
        {
            Color c = _flare.color;
            // The factor swings between 0 and 1, so the flare pulses between invisible and _alpha.
            _flare.color = new Color(c.r, c.g, c.b, _alpha * (0.5f + 0.5f * MathF.Sin(_time * 3f)));
        }
    }
}
