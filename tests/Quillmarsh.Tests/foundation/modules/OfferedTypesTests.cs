/*
 * Checks by reflection that the listed provider types and the two theme provider operations of
 * ThemeManager are public, so that code in other assemblies can use them.
 */
using System.Reflection;
using Talvonar.DataManagement;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Modules;

// What the foundation and the UI framework offer every module is reachable from every module's project.
public sealed class OfferedTypesTests
{
    public static TheoryData<Type> OfferedTypes => new()
    {
        typeof(BinaryFileDataProvider),
        typeof(CompressedBinaryFileDataProvider),
        typeof(EncryptedFileDataProvider),
        typeof(IPathDataProvider),
        typeof(IThemeProvider),
    };

    [Theory]
    [MemberData(nameof(OfferedTypes))]
    public void The_file_value_stores_and_the_theme_provider_face_are_public(Type type)
    {
        Assert.True(type.IsPublic, type.Name);
        if (!type.IsInterface)
        {
            // GetConstructors without flags returns public instance constructors, so a class
            // offering none gives an empty list and fails.
            Assert.Contains(type.GetConstructors(), c => c.IsPublic);
        }
    }

    [Theory]
    [InlineData(nameof(ThemeManager.RegisterThemeProvider))]
    [InlineData(nameof(ThemeManager.UnregisterThemeProvider))]
    public void Theme_providers_are_registered_through_public_operations(string operation)
    {
        // NonPublic is included so that a hidden method is still found and fails on the assertion,
        // with its name, instead of on a null.
        MethodInfo method = typeof(ThemeManager).GetMethod(operation, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;

        Assert.True(method.IsPublic, operation);
    }
}
