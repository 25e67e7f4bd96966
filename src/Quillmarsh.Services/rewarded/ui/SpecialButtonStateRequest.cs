namespace Talvonar.Rewarded;

/// <summary>The special button asks the popup to lock or free its other buttons.</summary>
internal delegate void SpecialButtonStateRequest(bool needLockAdsButton, bool needLockCancelButton);
