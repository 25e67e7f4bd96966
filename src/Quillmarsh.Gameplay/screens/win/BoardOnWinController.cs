using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// The board's companion for its move onto the win screen: it knows the board's frame, shadow and canvas and
/// works out how far the board must shrink to fit the preview.
/// </summary>
public sealed class BoardOnWinController : SceneBehaviour
{
    public RectTransform? _screenRoot;
    public RectTransform? _boardRoot;
    public RectTransform? _boardContent;
    public Canvas? _boardContentCanvas;
    public CanvasRaycaster? _boardContentRaycaster;
    public CanvasGroup? _shadowCanvasGroup;
    public RectTransform? _shadowRect;
    public RectTransform? _frameRect;
    public Image? _frameImage;
    public Image? _frameBorderImage;
    public bool _useManualOffsets;
    public float _frameOffsetPhone = 16f;
    public float _frameOffsetTablet = 16f;
    public float _boardOffsetPhone = 8f;
    public float _boardOffsetTablet = 8f;

    public RectTransform? BoardRoot => _boardRoot;

    public CanvasGroup? ShadowCanvasGroup => _shadowCanvasGroup;

    public RectTransform? ShadowRect => _shadowRect;

    public Image? FrameImage => _frameImage;

    public Image? FrameBorderImage => _frameBorderImage;

    public float GetBoardSize()
    {
        Vector2 size = GetRealBoardSize();
        return Math.Max(size.x, size.y);
    }

    public Vector2 GetRealBoardSize() => _boardContent != null ? _boardContent.rect.size : Vector2.zero;

    public float GetFrameOffset()
    {
        if (!_useManualOffsets)
        {
            return UIConstants.FrameOffsetPhone;
        }

        return ScreenUtils.IsTablet ? _frameOffsetTablet : _frameOffsetPhone;
    }

    public float GetBoardOffset()
    {
        if (!_useManualOffsets)
        {
            return UIConstants.BoardOffsetPhone;
        }

        return ScreenUtils.IsTablet ? _boardOffsetTablet : _boardOffsetPhone;
    }

    public void SetBoardContentSortOrdering(int order)
    {
        // A board built without a canvas of its own gets one once it has to draw above the backdrop.
        if (_boardContentCanvas == null && _boardContent != null)
        {
            _boardContentCanvas = _boardContent.sceneObject.Get<Canvas>() ?? _boardContent.sceneObject.Add<Canvas>();
            _boardContentCanvas.overrideSorting = true;
        }

        if (_boardContentCanvas != null)
        {
            _boardContentCanvas.sortingOrder = order;
        }
    }

    /// <summary>While the win screen is covered, the board draws in its window's place, under what covers it.</summary>
    public void DrawAboveScreen(bool above)
    {
        if (_boardContentCanvas != null)
        {
            _boardContentCanvas.overrideSorting = above;
        }
    }

    public bool IsDrawnAboveScreen => _boardContentCanvas is { overrideSorting: true };

    public void SetActiveFrame(bool shown, float alpha)
    {
        SetActiveFrame(shown);
        if (_shadowCanvasGroup != null)
        {
            _shadowCanvasGroup.alpha = alpha;
        }
    }

    public void SetActiveFrame(bool shown)
    {
        if (_frameRect != null)
        {
            _frameRect.sceneObject.SetActive(shown);
        }
    }

    public void ActualizeFrameSize()
    {
        if (_frameRect == null)
        {
            return;
        }

        float o = GetBoardOffset();
        Vector2 size = GetRealBoardSize();
        _frameRect.sizeDelta = new Vector2(size.x + 2f * o, size.y + 2f * o);
        _frameRect.anchoredPosition = new Vector2(0f, o);
    }

    /// <summary>1 while the board fits the screen beside the frame and board margins, else the fitting fraction.</summary>
    public Vector3 GetPreviewScale()
    {
        float s = GetBoardSize();
        float width = _screenRoot != null ? _screenRoot.rect.width : 0f;
        float a = width - 2f * (GetFrameOffset() + GetBoardOffset());
        float scale = s < a || s <= 0f ? 1f : a / s;
        return new Vector3(scale, scale, 1f);
    }

    public Vector3 GetParentScale(float width)
    {
        float k = GetPreviewScale().x * (GetBoardSize() + 2f * GetBoardOffset()) / width;
        return new Vector3(k, k, 1f);
    }

    public Vector3 GetScaleInParent(float width)
    {
        float k = width / (GetBoardSize() + 2f * GetBoardOffset());
        return new Vector3(k, k, 1f);
    }

    public void SetActiveRaycaster(bool active)
    {
        if (_boardContentRaycaster != null)
        {
            _boardContentRaycaster.enabled = active;
        }
    }

    /// <summary>Gives the whole board root one sorting canvas, so the frame and shadow draw with the cells.</summary>
    public void MoveCanvasToAll()
    {
        if (_boardRoot == null || _boardContent == null)
        {
            return;
        }

        if (_boardContentRaycaster != null)
        {
            DestroyImmediate(_boardContentRaycaster);
            _boardContentRaycaster = null;
        }

        var canvas = _boardRoot.sceneObject.Get<Canvas>() ?? _boardRoot.sceneObject.Add<Canvas>();
        canvas.overrideSorting = true;
        if (_boardContentCanvas != null && _boardContentCanvas != canvas)
        {
            canvas.sortingOrder = _boardContentCanvas.sortingOrder;
            canvas.pixelPerfect = _boardContentCanvas.pixelPerfect;
            canvas.additionalShaderChannels = _boardContentCanvas.additionalShaderChannels;
            DestroyImmediate(_boardContentCanvas);
        }

        _boardContent.SetAsLastSibling();
        _boardContentCanvas = canvas;
    }
}
