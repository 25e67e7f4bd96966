namespace Talvonar.Wrappers;

/// <summary>The consent answer: true when the user gave consent.</summary>
public delegate void TalvConsentStateDelegate(bool accepted);
