using System.Text;
using Hostbridge.EventSystems;
using Hostbridge.Glyphmesh;

namespace Hostbridge.UI;

/// <summary>
/// A one-line text entry: a click focuses it, the frame's typed characters go in (any script), backspace
/// removes the last character, return ends the edit and submits, escape ends it with the text
/// it had before, and selecting something else ends it too. Every end of an edit reports the text.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private string _beforeEdit = "";

    public enum ContentType
    {
        Standard = 0,
        IntegerNumber = 1,
        Alphanumeric = 2,
    }

    public sealed class TextEvent : UIEvent<string>
    {
    }

    public GlyphmeshText? textComponent { get; set; }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public ContentType contentType { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit. A surrogate pair is never split.</summary>
    public int characterLimit { get; set; }

    public bool readOnly { get; set; }

    public TextEvent onValueChanged { get; set; } = new();

    public TextEvent onEndEdit { get; set; } = new();

    public TextEvent onSubmit { get; set; } = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            if (SetTextWithoutNotify(value))
            {
                onValueChanged.Invoke(_text);
            }
        }
    }

    /// <summary>Sets the text (cut to the limit) without telling the listeners; true when it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..(char.IsHighSurrogate(value[characterLimit - 1]) ? characterLimit - 1 : characterLimit)];
        }

        bool changed = value != _text;
        _text = value;
        Show();
        return changed;
    }

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable() || readOnly)
        {
            return;
        }

        isFocused = true;
        _beforeEdit = _text;
        EventSystem.current?.SetSelectedGameObject(sceneObject);
    }

    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        isFocused = false;
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerEvent.InputButton.Left)
        {
            ActivateInputField();
        }
    }

    public override void OnDeselect(UIEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        base.Update();
        if (!isFocused)
        {
            return;
        }

        if (Input.KeyPressed(KeyCode.Escape))
        {
            SetTextWithoutNotify(_beforeEdit);
            DeactivateInputField();
            return;
        }

        if (Input.KeyPressed(KeyCode.Return))
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
            return;
        }

        if (Input.KeyPressed(KeyCode.Backspace) && _text.Length > 0)
        {
            text = _text[..^LastCharacterLength()];
        }

        foreach (Rune typed in Input.inputString.EnumerateRunes())
        {
            Type(typed);
        }
    }

    private int LastCharacterLength() =>
        _text.Length > 1 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;

    private void Type(Rune typed)
    {
        bool allowed = contentType switch
        {
            ContentType.IntegerNumber => typed.Value is >= '0' and <= '9',
            ContentType.Alphanumeric => Rune.IsLetterOrDigit(typed),
            _ => true,
        };
        if (allowed && (characterLimit <= 0 || _text.Length + typed.Utf16SequenceLength <= characterLimit))
        {
            text = _text + typed.ToString();
        }
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.text = _text;
        }

        if (placeholder is not null)
        {
            placeholder.enabled = _text.Length == 0;
        }
    }
}
