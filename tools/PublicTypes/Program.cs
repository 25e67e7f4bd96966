using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quillmarsh.Tools.PublicTypes;

/// <summary>
/// Lists the public types of the game's projects that no other project needs public: a type stays public only
/// when an assembly without access to the project's internals names it. Reads the built assemblies, so every
/// project (bench and tools too) must be built first. Exit code 1 when such a type is found.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = Path.GetFullPath(args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? ".");
        bool counts = args.Contains("--counts");
        List<Built> all = [];
        foreach (string folder in new[] { "src", "tests", "bench", "tools" })
        {
            foreach (string project in Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileNameWithoutExtension(project);
                if (name == "PublicTypes")
                {
                    continue;
                }

                string dll = Path.Combine(Path.GetDirectoryName(project)!, "bin", "Debug", "net10.0", name + ".dll");
                if (!File.Exists(dll))
                {
                    Console.Error.WriteLine($"{name} is not built ({dll}); build every project first.");
                    return 2;
                }

                all.Add(Built.Read(name, dll, definesGame: folder == "src"));
            }
        }

        HashSet<string> keptPublic = File.ReadLines(Path.Combine(root, "tools", "PublicTypes", "kept-public.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet(StringComparer.Ordinal);
        int unused = 0;
        foreach (Built owner in all.Where(b => b.DefinesGame))
        {
            HashSet<string> needed = owner.WithBaseClasses(all
                .Where(user => user != owner && !owner.InternalsVisibleTo.Contains(user.Name))
                .SelectMany(user => user.NamesUsedFrom(owner.Name)));
            List<string> loose = [.. owner.PublicTypes.Where(t => !needed.Contains(t) && !keptPublic.Contains(t)).Order(StringComparer.Ordinal)];
            unused += loose.Count;
            if (counts)
            {
                Console.WriteLine($"{owner.Name}: {owner.PublicTypes.Count} public, {owner.InternalTypes} internal, {loose.Count} public used by no other project");
            }

            foreach (string type in loose)
            {
                Console.WriteLine($"  {owner.Name}: {type} is public but no other project uses it");
            }
        }

        return unused == 0 ? 0 : 1;
    }

    private sealed class Built
    {
        private readonly Dictionary<string, HashSet<string>> _usedByAssembly = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string> _baseOf = new(StringComparer.Ordinal);

        private Built(string name, bool definesGame)
        {
            Name = name;
            DefinesGame = definesGame;
        }

        public string Name { get; }

        public bool DefinesGame { get; }

        public HashSet<string> PublicTypes { get; } = new(StringComparer.Ordinal);

        public int InternalTypes { get; private set; }

        public HashSet<string> InternalsVisibleTo { get; } = new(StringComparer.Ordinal);

        /// <summary>The needed types with their base classes in this assembly, to the root.</summary>
        public HashSet<string> WithBaseClasses(IEnumerable<string> needed)
        {
            var all = new HashSet<string>(needed, StringComparer.Ordinal);
            foreach (string type in all.ToList())
            {
                for (string at = type; _baseOf.TryGetValue(at, out string? up) && all.Add(up); at = up)
                {
                }
            }

            return all;
        }

        public IEnumerable<string> NamesUsedFrom(string assembly) =>
            _usedByAssembly.TryGetValue(assembly, out HashSet<string>? names) ? names : [];

        public static Built Read(string name, string path, bool definesGame)
        {
            var built = new Built(name, definesGame);
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            MetadataReader md = pe.GetMetadataReader();
            foreach (TypeDefinitionHandle handle in md.TypeDefinitions)
            {
                TypeDefinition type = md.GetTypeDefinition(handle);
                if (type.GetDeclaringType().IsNil && !md.GetString(type.Name).StartsWith('<'))
                {
                    TypeAttributes visibility = type.Attributes & TypeAttributes.VisibilityMask;
                    if (visibility == TypeAttributes.Public)
                    {
                        built.PublicTypes.Add(FullName(md, type.Namespace, type.Name));
                    }
                    else
                    {
                        built.InternalTypes++;
                    }
                }
            }

            // A public type's base class is part of its face, so it is needed wherever the type is.
            foreach (TypeDefinitionHandle handle in md.TypeDefinitions)
            {
                TypeDefinition type = md.GetTypeDefinition(handle);
                if (!type.BaseType.IsNil && type.BaseType.Kind == HandleKind.TypeDefinition)
                {
                    TypeDefinition baseType = md.GetTypeDefinition((TypeDefinitionHandle)type.BaseType);
                    built._baseOf[FullName(md, type.Namespace, type.Name)] = FullName(md, baseType.Namespace, baseType.Name);
                }
            }

            foreach (TypeReferenceHandle handle in md.TypeReferences)
            {
                TypeReference reference = md.GetTypeReference(handle);
                // A nested type is named through its outermost type, which is what must stay public.
                while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
                {
                    reference = md.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
                }

                if (reference.ResolutionScope.Kind == HandleKind.AssemblyReference)
                {
                    string assembly = md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name);
                    if (!built._usedByAssembly.TryGetValue(assembly, out HashSet<string>? names))
                    {
                        built._usedByAssembly[assembly] = names = new HashSet<string>(StringComparer.Ordinal);
                    }

                    names.Add(FullName(md, reference.Namespace, reference.Name));
                }
            }

            foreach (CustomAttributeHandle handle in md.GetAssemblyDefinition().GetCustomAttributes())
            {
                CustomAttribute attribute = md.GetCustomAttribute(handle);
                if (AttributeName(md, attribute) == "System.Runtime.CompilerServices.InternalsVisibleToAttribute")
                {
                    BlobReader blob = md.GetBlobReader(attribute.Value);
                    blob.ReadUInt16();
                    string? friend = blob.ReadSerializedString();
                    if (friend is not null)
                    {
                        built.InternalsVisibleTo.Add(friend.Split(',')[0].Trim());
                    }
                }
            }

            return built;
        }

        private static string FullName(MetadataReader md, StringHandle space, StringHandle name)
        {
            string ns = md.GetString(space);
            return ns.Length == 0 ? md.GetString(name) : ns + "." + md.GetString(name);
        }

        private static string AttributeName(MetadataReader md, CustomAttribute attribute)
        {
            if (attribute.Constructor.Kind == HandleKind.MemberReference)
            {
                MemberReference constructor = md.GetMemberReference((MemberReferenceHandle)attribute.Constructor);
                if (constructor.Parent.Kind == HandleKind.TypeReference)
                {
                    TypeReference type = md.GetTypeReference((TypeReferenceHandle)constructor.Parent);
                    return md.GetString(type.Namespace) + "." + md.GetString(type.Name);
                }
            }
            else if (attribute.Constructor.Kind == HandleKind.MethodDefinition)
            {
                TypeDefinition type = md.GetTypeDefinition(md.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType());
                return md.GetString(type.Namespace) + "." + md.GetString(type.Name);
            }

            return string.Empty;
        }
    }
}
