namespace Talvonar.Ads;

public delegate void CrossPromoEventHandler(CrossPromoState state);
