namespace Quillmarsh.ContentBuilder.Levels;

// Which dictionary entries a language accepts as base words.
public enum LemmaRule
{
    // Any lower-case entry.
    AnyEntry,

    // A lower-case entry that carries affix flags: entries without flags are mostly inflected forms.
    FlaggedEntry,

    // A capitalised entry: nouns, which German writes with a capital.
    GermanNoun,

    // An entry whose flags are only noun declensions (the Russian dictionary's verb and adjective
    // paradigms have flags of their own, and most entries without flags are inflected forms).
    RussianNoun,

    // An entry that the frequency list also has with the article al- in front: nouns and adjectives, not
    // verb forms, pronouns or foreign names.
    ArabicNoun,
}
