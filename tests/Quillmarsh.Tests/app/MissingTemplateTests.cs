/*
 * Looks a service up in a headless game with no context template registered, and expects null, no
 * project context and a logged error that quotes the template's name.
 */
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class MissingTemplateTests
{
    [Fact]
    public void Without_the_template_no_context_is_made_and_the_lookup_finds_nothing()
    {
        using var game = new HeadlessGame();

        Assert.Null(ProjectContext.GetInstance<ITalvUtils>());
        Assert.False(ProjectContext.IsProjectContext);
        Assert.Contains(game.Messages(LogType.Error), m => m.Contains("\"ProjectContext\""));
    }
}
