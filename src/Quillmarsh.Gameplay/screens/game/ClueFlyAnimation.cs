/*
 * Flies one word's letters into its word-list entry and then clears itself away. Play, which needs
 * ClueWord and activate set, starts Layout to spread the letters in a row and animate the entry;
 * Fly then raises them, builds one shared path and sends them off from the front of the row. A
 * letter moves from activate to flyWords as it takes off. The first one to land calls Remove,
 * which destroys the letters of both lists and this object, then calls the finish action.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using SoundEngine;

namespace Quillmarsh;

/// <summary>
/// The flight of one found word: its letters rise from the board, take off one after another along a curved
/// path into the word's entry of the word list, fading and shrinking on the way; the first arrival ends it.
/// </summary>
internal sealed class ClueFlyAnimation : SceneBehaviour
{
    public const float RiseTime = 0.6f;
    public const float FlightTime = 1.3f;
    public const float ShiftTime = 0.14f;
    public const float TakeOffWait = 0.07f;
    public const string FlySound = "fly_symbol";

    // Where the path bends: a fixed turn of the straight line to the entry.
    private static readonly Vector2 BendDirection = new(-0.99975586f, -0.02209662f);

    public List<GlyphmeshText> activate = [];
    public ByteColor selectColor;
    public List<GlyphmeshText> flyWords = [];

    private Action<int>? _finishFlying;
    private Camera? _camera;
    private readonly List<Vector3> _path = [];
    private Vector3 endPosition;
    private Vector3 dir;
    private GlyphmeshText? first;
    private Vector3 _halfEndPos;
    private Transform? _fristTransform;
    /// <summary>
    /// True from Play until Remove. It holds Update back before the start and lets Remove do its
    /// work once, though each letter's path ends by calling it.
    /// </summary>
    private bool _isInitialized;

    public GlyphmeshText? ClueWord { get; set; }

    public int CountFindWord { get; set; }

    public float MoveOffset { get; set; }

    public void Play(Action<int>? finishFlying)
    {
        _finishFlying = finishFlying;
        _camera = Camera.main;
        endPosition = ClueWord!.transform.position;
        _halfEndPos = endPosition * 0.5f;
        ClueWord.transform.KillTweens(true);
        first = activate.Count > 0 ? activate[0] : null;
        _fristTransform = first?.transform;
        _isInitialized = true;
        StartRoutine(Layout());
    }

    protected override void Update()
    {
        if (!_isInitialized || _fristTransform == null)
        {
            return;
        }

        dir = _halfEndPos - _fristTransform.position;
        // The extra 270 degrees turn a letter's top towards the aim point: straight up is 90 + 270
        // = 360, so upright. The flying letters share the angle worked out from the first one.
        float angle = MathUtil.Atan2(dir.y, dir.x) * MathUtil.Rad2Deg + 270f;
        foreach (var letter in flyWords)
        {
            if (letter != null)
            {
                letter.transform.localEulerAngles = new Vector3(0f, 0f, angle);
            }
        }
    }

    private IEnumerator Layout()
    {
        yield return Wait.EndOfFrame;
        if (first == null)
        {
            // A word without letters still reaches the finish action, so its caller is not left
            // waiting.
            Remove();
            yield break;
        }

        float width = 0f;
        var origin = first.transform.localPosition;
        foreach (var letter in activate)
        {
            letter.color = selectColor;
            letter.sceneObject.SetActive(true);
            letter.transform.localPosition = origin + new Vector3(width, 0f, 0f);
            width += letter.preferredWidth;
        }

        // A row starting in the left fifth of the screen stays put and runs to the right.
        // Otherwise it moves back by half its width, and by the other half if its last letter is
        // still past 0.8.
        if (ToViewport(first.transform.position).x > 0.2f)
        {
            ShiftAll(-width / 2f);
            if (ToViewport(activate[^1].transform.position).x > 0.8f)
            {
                ShiftAll(-width / 2f);
            }
        }

        AnimateEntry();
        // Passes the average letter width as the slide per take-off and six tenths of MoveOffset
        // as the rise: 60 for a cell 100 wide. The count is above zero here because first exists.
        StartRoutine(Fly(width / activate.Count, MoveOffset * 0.6f));
    }

    private IEnumerator Fly(float shift, float rise)
    {
        foreach (var letter in activate)
        {
            letter.transform.MoveLocalYTo(letter.transform.localPosition.y + rise, RiseTime);
        }

        yield return Wait.Seconds(RiseTime);
        PlaybackController.PlaySound(FlySound);
        BuildPath();
        foreach (var letter in activate)
        {
            // Both tweens end after 0.52 + 0.78 = 1.3 s and start together for the whole row. The
            // first letter lands at 0.07 + 1.3 = 1.37 s, so the letters have already faded out
            // when Remove destroys those still under way.
            letter.FadeTo(0f, FlightTime * 0.6f).WithDelay(FlightTime * 0.4f).WithEase(Ease.InCirc);
            letter.transform.ScaleTo(0f, FlightTime * 0.6f).WithDelay(FlightTime * 0.4f);
        }

        var path = _path.ToArray();
        while (activate.Count > 0)
        {
            foreach (var letter in activate)
            {
                letter.transform.MoveLocalXTo(letter.transform.localPosition.x - shift, ShiftTime);
            }

            yield return Wait.Seconds(TakeOffWait);
            var next = activate[0];
            activate.RemoveAt(0);
            flyWords.Add(next);
            next.transform.PathTo(path, FlightTime, PathType.CatmullRom, 10).LinkTo(next.sceneObject).OnComplete(Remove);
        }
    }

    // Bends out from the straight line, stays on screen, and comes in to the entry from its left.
    private void BuildPath()
    {
        var p = first!.transform.position;
        var e = endPosition;
        var d = new Vector2(e.x - p.x, e.y - p.y);
        float half = d.magnitude / 2f;
        // The bend lies half the distance off the midpoint, nearly straight left. From (0, 0) to
        // (6, 8) the distance is 10, so the midpoint (3, 4) moves to about (-2, 3.9).
        var m = new Vector3(p.x + d.x / 2f + BendDirection.x * half, p.y + d.y / 2f + BendDirection.y * half, (p.z + e.z) / 2f);
        var viewport = ToViewport(m);
        // Because the bend goes left, the left edge is the side that is limited.
        viewport.x = MathUtil.Max(viewport.x, 0.01f);
        _path.Clear();
        _path.Add(FromViewport(viewport, m.z));
        _path.Add(e - new Vector3(0.4f * WorldUnit(), 0f, 0f));
        _path.Add(e);
    }

    private void AnimateEntry()
    {
        var entry = ClueWord!;
        entry.transform.ScaleTo(1.2f, 1.5f).OnComplete(() =>
        {
            entry.transform.ScaleTo(1f, 0.5f);
            entry.FadeTo(0.3f, 0.5f);
        });
        entry.ColorTo(selectColor, 0.7f);
    }

    private void Remove()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        foreach (var letter in flyWords.Concat(activate))
        {
            if (letter != null)
            {
                Destroy(letter.sceneObject);
            }
        }

        Destroy(sceneObject);
        _finishFlying?.Invoke(CountFindWord);
    }

    private void ShiftAll(float dx)
    {
        foreach (var letter in activate)
        {
            letter.transform.localPosition += new Vector3(dx, 0f, 0f);
        }
    }

    // Without a camera the canvas draws in screen pixels; a world unit is then a tenth of the screen height,
    // as under the reference camera.
    private float WorldUnit() => _camera != null ? 1f : Screen.height / 10f;

    /// <summary>
    /// Without a camera a position counts as pixels: x 540 on a screen 1080 wide gives 0.5.
    /// FromViewport reverses this.
    /// </summary>
    private Vector3 ToViewport(Vector3 world) =>
        _camera != null ? _camera.WorldToViewportPoint(world) : new Vector3(world.x / Screen.width, world.y / Screen.height, world.z);

    private Vector3 FromViewport(Vector3 viewport, float depth) =>
        _camera != null ? _camera.ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, depth)) : new Vector3(viewport.x * Screen.width, viewport.y * Screen.height, depth);
}
