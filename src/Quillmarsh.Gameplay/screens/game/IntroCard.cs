namespace Quillmarsh;

/// <summary>What a game screen's introduction card says and how it is laid out: its height, the text's inset, top offset and the button's offset.</summary>
internal readonly record struct IntroCard(string Text, string TextKey, float FontSize, float Height, float TextInset, float TextOffset, float ButtonOffset);
