namespace Talvonar.RateUs;

/// <summary>How the game opens and closes the rate window.</summary>
public interface IRateUsUiAdapter
{
    void OpenPopup(RateUsWindowSettings settings);

    void ClosePopup();
}
