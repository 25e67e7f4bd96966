/*
 * Receives a sign-in attempt's status, both as callback and as event handler.
 */
namespace Talvonar.Gpgs;

internal delegate void GpgsAuthCallback(SignInStatus result);
