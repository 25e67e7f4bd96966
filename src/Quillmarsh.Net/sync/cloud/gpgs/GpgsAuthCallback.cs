namespace Talvonar.Gpgs;

public delegate void GpgsAuthCallback(SignInStatus result);
