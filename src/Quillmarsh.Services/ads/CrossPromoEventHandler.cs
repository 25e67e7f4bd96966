/*
 * Takes the parsed state to the single handler the provider holds, on the main thread.
 */
namespace Talvonar.Ads;

internal delegate void CrossPromoEventHandler(CrossPromoState state);
