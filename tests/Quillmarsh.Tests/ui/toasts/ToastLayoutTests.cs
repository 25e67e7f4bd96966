using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Toasts;

public class ToastLayoutTests
{
    [Theory]
    [InlineData(10f, 20f, 22f, -38f, 90f)]   // short title still takes 22; short texts keep the card at 90
    [InlineData(30f, 20f, 30f, -46f, 90f)]
    [InlineData(22f, 60f, 22f, -38f, 110f)]  // a second description line grows the card
    [InlineData(40f, 120f, 40f, -56f, 188f)]
    public void HeightsFollowTheTexts(float title, float description, float titleHeight, float descriptionY, float card)
    {
        var layout = ToastLayout.For(title, description, 22f, 90f, 12f, 4f, 12f);

        Assert.Equal(new ToastLayout(titleHeight, descriptionY, description, card), layout);
    }
}
