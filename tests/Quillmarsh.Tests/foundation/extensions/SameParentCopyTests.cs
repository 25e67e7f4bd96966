/*
 * Checks that GetInstanceSameParent clones a component's object beside the source, keeps its look
 * and placement, and points the clone's references at its own children. It uses a text entry from
 * the game screen and a SelectedLine created from its template.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Extensions;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class SameParentCopyTests
{
    // A word entry of the game screen's list and a selection line: copied next to themselves, wired to their own parts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_sits_under_the_same_parent_at_the_same_place_and_is_switched_on_when_asked(bool activate)
    {
        using var game = new GameScreenScene();
        var entry = game.View.ClueWords!.texts[0];
        var line = EngineObject.Instantiate<SelectedLine>(Resources.Find<ViewTemplate>("SelectedLine")!, game.View.LineTransform);
        line.rootTransform!.anchoredPosition = new Vector2(120f, -40f);
        // The source is switched off so that the copy's state shows the effect of the argument: it
        // stays off for false and comes on for true.
        line.sceneObject.SetActive(false);

        GlyphmeshText text = entry.GetInstanceSameParent(activate);
        SelectedLine copy = line.GetInstanceSameParent(activate);
        game.Run(0.1f);

        Assert.Same(entry.transform.parent, text.transform.parent);
        Assert.Equal((entry.text, entry.fontSize, entry.color), (text.text, text.fontSize, text.color));
        Assert.Same(line.transform.parent, copy.transform.parent);
        Assert.Equal(activate, copy.sceneObject.activeFlag);
        // The chain from the copy's transform through root and line to the image must stay inside
        // the copy. A reference left on the source would break one of these links.
        Assert.NotSame(line.rootTransform, copy.rootTransform);
        Assert.Same(copy.transform, copy.rootTransform!.parent);
        Assert.Same(copy.rootTransform, copy.lineTransform!.parent);
        Assert.Equal(new Vector2(120f, -40f), copy.rootTransform.anchoredPosition);
        Assert.Same(copy.lineTransform, copy.lineImage!.transform.parent);
    }
}
