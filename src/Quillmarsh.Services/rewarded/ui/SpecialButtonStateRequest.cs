namespace Talvonar.Rewarded;

/// <summary>The special button asks the popup to lock or free its other buttons.</summary>
public delegate void SpecialButtonStateRequest(bool needLockAdsButton, bool needLockCancelButton);
