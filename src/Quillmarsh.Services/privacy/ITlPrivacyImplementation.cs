namespace Talvonar.Wrappers;

/// <summary>The question of what to show, and the user's answers to the privacy notice.</summary>
internal interface ITlPrivacyImplementation
{
    TlPrivacyState IsTlPrivacyNeedToShow();

    void SeeMoreClick();

    void SkipClick();

    void AcceptClick();

    void Impression();
}
