using Quillmarsh;

namespace Talvonar.Wrappers;

/// <summary>The wrappers' own type-keyed map, apart from the project context, where they find each other.</summary>
internal abstract class WrapperContext : ModuleMap<WrapperContext>
{
}
