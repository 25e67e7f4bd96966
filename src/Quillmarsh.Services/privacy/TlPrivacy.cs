/*
 * Forwards the notice's question and answers to one implementation built lazily by the factory,
 * and raises that implementation's pending changes as its own event; initializing the facade also
 * initializes the implementation.
 */
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>The privacy notice facade the app controller owns; its implementation is made at first use.</summary>
internal sealed class TlPrivacy : TlInitializeBase, ITlPrivacy, ITlPrivacyImplementation
{
    private ITlPrivacyImplementation? _implementation;

    public event Action<TlPrivacyState>? PrivacyPendingChange;

    /// <summary>
    /// The lambda reads the event when a change arrives, so handlers added after the implementation
    /// was made are still called.
    /// </summary>
    private ITlPrivacyImplementation Implementation =>
        _implementation ??= TlPrivacyFactory.GetImplementation(state => PrivacyPendingChange?.Invoke(state));

    public TlPrivacyState IsTlPrivacyNeedToShow() => Implementation.IsTlPrivacyNeedToShow();

    public void SeeMoreClick() => Implementation.SeeMoreClick();

    public void SkipClick() => Implementation.SkipClick();

    public void AcceptClick() => Implementation.AcceptClick();

    public void Impression() => Implementation.Impression();

    protected override void OnInitialize()
    {
        if (Implementation is ITlInitialize { IsInitialized: false } implementation)
        {
            implementation.Initialize();
        }

        SetInitialized();
    }
}
