using Talvonar.RateUs;

namespace Quillmarsh;

/// <summary>The rate prompt's default, which never asks.</summary>
public sealed class RatePromptDefault : IModuleCreation
{
    public void Create(QuillmarshContext context) => context.Bind(new RateUsController());
}
