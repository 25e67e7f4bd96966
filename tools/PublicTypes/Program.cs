/*
 * Main reads every built assembly into a Built, which reduces its metadata to sets of type names,
 * and then compares those sets across projects. Built.Read does the reading and uses FaceNames to
 * decode the signatures of visible members. For each project under src, the names that other
 * projects use are gathered, widened by WithFaces and subtracted from its public types; what
 * remains is reported. Types are matched purely by assembly name and full name as strings, so
 * definitions and references must be spelled the same way, and a nested type is counted as its
 * outermost type.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quillmarsh.Tools.PublicTypes;

/// <summary>
/// Lists the public types of the game's projects that no other project needs public: a type stays public only
/// when an assembly without access to the project's internals names it, or the public face of such a type does
/// (its base class, the types of its public and protected members). Reads the built assemblies, so every
/// project (bench and tools too) must be built first. Exit code 1 when such a type is found.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 as soon as a project has no built assembly, because a missing user would make the
    /// types it needs look unused. The first argument without a leading "--" is the repository
    /// root, the current folder by default; "--counts" adds a summary line per project.
    /// </summary>
    public static int Main(string[] args)
    {
        string root = Path.GetFullPath(args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? ".");
        bool counts = args.Contains("--counts");
        List<Built> all = [];
        foreach (string folder in new[] { "src", "tests", "bench", "tools" })
        {
            // Ordinal sorting keeps the report in the same order on every machine.
            foreach (string project in Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileNameWithoutExtension(project);
                // This tool is not read, so its own references keep nothing public.
                if (name == "PublicTypes")
                {
                    continue;
                }

                // Only the Debug output counts, and it is read as it stands, so sources changed
                // since the last build are not seen. The assembly must carry the name of its
                // project file, because references and friend names are matched against that name.
                string dll = Path.Combine(Path.GetDirectoryName(project)!, "bin", "Debug", "net10.0", name + ".dll");
                if (!File.Exists(dll))
                {
                    Console.Error.WriteLine($"{name} is not built ({dll}); build every project first.");
                    return 2;
                }

                // Projects outside src take part only as users; their own public types are not
                // checked.
                all.Add(Built.Read(name, dll, definesGame: folder == "src"));
            }
        }

        // One full type name per line, spelled as in metadata, so a generic type needs its arity
        // suffix, as in Some.Space.Box`1. Blank lines and lines starting with # are skipped.
        HashSet<string> keptPublic = File.ReadLines(Path.Combine(root, "tools", "PublicTypes", "kept-public.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet(StringComparer.Ordinal);
        int unused = 0;
        // The needed set starts from the names other projects use and from the kept types, so the
        // faces of kept types stay public too. If a test names A and a public method of A returns
        // B, then B is needed although no other project names it.
        foreach (Built owner in all.Where(b => b.DefinesGame))
        {
            // A friend may use the internal types, except where its own public face names them.
            HashSet<string> needed = owner.WithFaces(all
                .Where(user => user != owner)
                .SelectMany(user => owner.InternalsVisibleTo.Contains(user.Name) ? user.FaceNamesFrom(owner.Name) : user.NamesUsedFrom(owner.Name))
                .Concat(owner.PublicTypes.Where(keptPublic.Contains)));
            List<string> loose = [.. owner.PublicTypes.Where(t => !needed.Contains(t) && !keptPublic.Contains(t)).Order(StringComparer.Ordinal)];
            // Counted with or without "--counts", since the exit code depends on it.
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

    /// <summary>
    /// The name sets of one assembly. Read is the only way to get one and fills it completely
    /// before returning it; the sets hold plain strings, so nothing depends on the file once it is
    /// closed.
    /// </summary>
    private sealed class Built
    {
        /// <summary>
        /// Types of other assemblies that this one refers to anywhere, keyed by the assembly that
        /// holds them.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>> _usedByAssembly = new(StringComparer.Ordinal);
        /// <summary>
        /// For a top-level type of this assembly, the types of the same assembly that its face
        /// names. WithFaces follows these links.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>> _faceOf = new(StringComparer.Ordinal);
        /// <summary>
        /// Types of other assemblies that the faces in this one name, keyed by assembly. This is
        /// the narrower set that applies to a friend.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>> _faceUses = new(StringComparer.Ordinal);

        private Built(string name, bool definesGame)
        {
            Name = name;
            DefinesGame = definesGame;
        }

        public string Name { get; }

        public bool DefinesGame { get; }

        public HashSet<string> PublicTypes { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Top-level types that are not public, counted for the summary line only.
        /// </summary>
        public int InternalTypes { get; private set; }

        public HashSet<string> InternalsVisibleTo { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// The needed types with every type of this assembly that their faces name: base classes and the types in
        /// the signatures of their public and protected members, until nothing new is named.
        /// </summary>
        public HashSet<string> WithFaces(IEnumerable<string> needed)
        {
            // Copying the seeds leaves the caller's sequence alone and drops duplicates before the
            // queue is filled.
            var all = new HashSet<string>(needed, StringComparer.Ordinal);
            var waiting = new Queue<string>(all);
            while (waiting.TryDequeue(out string? type))
            {
                foreach (string named in _faceOf.GetValueOrDefault(type) ?? [])
                {
                    // Add is false for a name already known, so a type is queued only once and the
                    // loop ends even when A names B and B names A.
                    if (all.Add(named))
                    {
                        waiting.Enqueue(named);
                    }
                }
            }

            return all;
        }

        /// <summary>
        /// Empty when no face here names a type of that assembly.
        /// </summary>
        public IEnumerable<string> FaceNamesFrom(string assembly) =>
            _faceUses.TryGetValue(assembly, out HashSet<string>? names) ? names : [];

        public IEnumerable<string> NamesUsedFrom(string assembly) =>
            _usedByAssembly.TryGetValue(assembly, out HashSet<string>? names) ? names : [];

        /// <summary>
        /// The first pass over the type definitions sorts them into public and internal, the second
        /// collects faces. Type references and friend names follow, each from its own metadata
        /// table.
        /// </summary>
        public static Built Read(string name, string path, bool definesGame)
        {
            var built = new Built(name, definesGame);
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            MetadataReader md = pe.GetMetadataReader();
            foreach (TypeDefinitionHandle handle in md.TypeDefinitions)
            {
                TypeDefinition type = md.GetTypeDefinition(handle);
                // Nested types are left to their outermost type, and names starting with '<', such
                // as <Module>, are not types written in source.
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

            var faces = new FaceNames(md);
            foreach (TypeDefinitionHandle handle in md.TypeDefinitions)
            {
                TypeDefinition type = md.GetTypeDefinition(handle);
                if (!IsSeenOutside(type))
                {
                    continue;
                }

                TypeDefinition outer = type;
                // The face of a nested type is credited to its outermost type: what Outer.Inner
                // names is stored under Outer, the name by which users refer to both.
                while (!outer.GetDeclaringType().IsNil)
                {
                    outer = md.GetTypeDefinition(outer.GetDeclaringType());
                }

                string owner = FullName(md, outer.Namespace, outer.Name);
                HashSet<string> face = SetOf(built._faceOf, owner);

                var named = new HashSet<string>(StringComparer.Ordinal);
                faces.AddFace(type, named);
                foreach (string entry in named)
                {
                    // A name with an assembly prefix belongs to another project's count; one
                    // without is a link inside this assembly.
                    if (SplitForeign(entry) is (string from, string foreign))
                    {
                        Add(built._faceUses, from, foreign);
                    }
                    else
                    {
                        face.Add(entry);
                    }
                }
            }

            // The reference table also covers types used only inside method bodies, so calling a
            // type counts as using it even when no signature mentions it.
            foreach (TypeReferenceHandle handle in md.TypeReferences)
            {
                foreach (string entry in faces.GetTypeFromReference(md, handle, 0))
                {
                    if (SplitForeign(entry) is (string from, string foreign))
                    {
                        Add(built._usedByAssembly, from, foreign);
                    }
                }
            }

            foreach (CustomAttributeHandle handle in md.GetAssemblyDefinition().GetCustomAttributes())
            {
                CustomAttribute attribute = md.GetCustomAttribute(handle);
                if (AttributeName(md, attribute) == "System.Runtime.CompilerServices.InternalsVisibleToAttribute")
                {
                    BlobReader blob = md.GetBlobReader(attribute.Value);
                    // An attribute value begins with a two-byte prolog, which must be consumed
                    // before the string argument can be read.
                    blob.ReadUInt16();
                    string? friend = blob.ReadSerializedString();
                    if (friend is not null)
                    {
                        // Drops a public key after the comma, so "Game.Tests, PublicKey=..."
                        // becomes "Game.Tests" and can match a project name.
                        built.InternalsVisibleTo.Add(friend.Split(',')[0].Trim());
                    }
                }
            }

            return built;
        }

        // Another assembly's type comes as "assembly|name".
        private static (string From, string Name)? SplitForeign(string entry)
        {
            // "Core|Game.Map" splits into Core and Game.Map; "Game.Map" has no bar and gives null,
            // which marks a type of the assembly being read.
            int bar = entry.IndexOf('|', StringComparison.Ordinal);
            return bar < 0 ? null : (entry[..bar], entry[(bar + 1)..]);
        }

        private static HashSet<string> SetOf(Dictionary<string, HashSet<string>> map, string key)
        {
            // Creates and stores the set on first use, so callers can add to the result without
            // checking the key.
            if (!map.TryGetValue(key, out HashSet<string>? set))
            {
                map[key] = set = new HashSet<string>(StringComparer.Ordinal);
            }

            return set;
        }

        private static void Add(Dictionary<string, HashSet<string>> map, string key, string value) => SetOf(map, key).Add(value);

        // Public, or nested public or protected all the way out: what another assembly can see of the type.
        private static bool IsSeenOutside(TypeDefinition type)
        {
            // Visibility is a number under a mask, not a set of flags, so it is compared whole.
            // Private protected is absent from the list because it needs a derived type inside the
            // same assembly.
            TypeAttributes visibility = type.Attributes & TypeAttributes.VisibilityMask;
            return visibility is TypeAttributes.Public or TypeAttributes.NestedPublic or TypeAttributes.NestedFamily or TypeAttributes.NestedFamORAssem;
        }

        internal static string FullName(MetadataReader md, StringHandle space, StringHandle name)
        {
            // A type in the global namespace gets its bare name, without a leading dot.
            string ns = md.GetString(space);
            return ns.Length == 0 ? md.GetString(name) : ns + "." + md.GetString(name);
        }

        private static string AttributeName(MetadataReader md, CustomAttribute attribute)
        {
            // The constructor is a member reference when the attribute type lives in another
            // assembly and a method definition when this assembly declares it, so both forms are
            // resolved.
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

    /// <summary>The top-level types of one assembly that a type's face names.</summary>
    private sealed class FaceNames(MetadataReader md) : ISignatureTypeProvider<IEnumerable<string>, object?>
    {
        /// <summary>
        /// Collects the names in the base type, the visible fields and the visible methods.
        /// Property and event types arrive through their accessor methods. DecodeSignature calls
        /// back into the Get methods below, which return the names found in each piece of a
        /// signature.
        /// </summary>
        public void AddFace(TypeDefinition type, HashSet<string> face)
        {
            // Interfaces have no base type.
            if (!type.BaseType.IsNil)
            {
                face.UnionWith(OfEntity(type.BaseType));
            }

            foreach (FieldDefinitionHandle handle in type.GetFields())
            {
                FieldDefinition field = md.GetFieldDefinition(handle);
                // Field and method access use the same numbers for the same levels, so after
                // masking the cast lets IsSeen judge both.
                if (IsSeen((MethodAttributes)(int)(field.Attributes & FieldAttributes.FieldAccessMask)))
                {
                    face.UnionWith(field.DecodeSignature(this, null));
                }
            }

            foreach (MethodDefinitionHandle handle in type.GetMethods())
            {
                MethodDefinition method = md.GetMethodDefinition(handle);
                if (IsSeen(method.Attributes & MethodAttributes.MemberAccessMask))
                {
                    MethodSignature<IEnumerable<string>> signature = method.DecodeSignature(this, null);
                    face.UnionWith(signature.ReturnType);
                    foreach (IEnumerable<string> parameter in signature.ParameterTypes)
                    {
                        face.UnionWith(parameter);
                    }
                }
            }
        }

        private static bool IsSeen(MethodAttributes access) =>
            access is MethodAttributes.Public or MethodAttributes.Family or MethodAttributes.FamORAssem;

        /// <summary>
        /// A plain base class is a definition or a reference; a generic one such as List&lt;Foo&gt;
        /// is a specification and must be decoded, which yields Foo as well.
        /// </summary>
        private IEnumerable<string> OfEntity(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => GetTypeFromDefinition(md, (TypeDefinitionHandle)handle, 0),
            HandleKind.TypeSpecification => md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null),
            HandleKind.TypeReference => GetTypeFromReference(md, (TypeReferenceHandle)handle, 0),
            _ => [],
        };

        public IEnumerable<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            TypeDefinition type = reader.GetTypeDefinition(handle);
            // Climbs to the outermost type, which is the one that carries the namespace.
            while (!type.GetDeclaringType().IsNil)
            {
                type = reader.GetTypeDefinition(type.GetDeclaringType());
            }

            return [Built.FullName(reader, type.Namespace, type.Name)];
        }

        // Another assembly's type is kept as "assembly|name", for that assembly's own count.
        public IEnumerable<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            TypeReference reference = reader.GetTypeReference(handle);
            // The scope of a nested type's reference is the reference to its enclosing type, so
            // the loop ends at the outermost type, whose scope tells where it is defined.
            while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                reference = reader.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            }

            // Without an assembly as scope there is no project to credit, so no name is returned.
            if (reference.ResolutionScope.Kind != HandleKind.AssemblyReference)
            {
                return [];
            }

            // Only the simple name is taken, without version or key, because it is looked up by
            // project name. Map in namespace Game of assembly Core gives "Core|Game.Map".
            string assembly = reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name);
            return [assembly + "|" + Built.FullName(reader, reference.Namespace, reference.Name)];
        }

        public IEnumerable<string> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Both the generic type and its arguments count: Dictionary&lt;string, Foo&gt; yields the
        /// dictionary type and Foo, while string adds nothing because it is a primitive here.
        /// </summary>
        public IEnumerable<string> GetGenericInstantiation(IEnumerable<string> genericType, System.Collections.Immutable.ImmutableArray<IEnumerable<string>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];

        /// <summary>
        /// Arrays, references and pointers pass on the names of their element type, so Foo[] counts
        /// as Foo.
        /// </summary>
        public IEnumerable<string> GetArrayType(IEnumerable<string> elementType, ArrayShape shape) => elementType;

        public IEnumerable<string> GetByReferenceType(IEnumerable<string> elementType) => elementType;

        public IEnumerable<string> GetPointerType(IEnumerable<string> elementType) => elementType;

        public IEnumerable<string> GetSZArrayType(IEnumerable<string> elementType) => elementType;

        public IEnumerable<string> GetPinnedType(IEnumerable<string> elementType) => elementType;

        /// <summary>
        /// Only the type itself counts; a custom modifier attached to it adds no name.
        /// </summary>
        public IEnumerable<string> GetModifiedType(IEnumerable<string> modifier, IEnumerable<string> unmodifiedType, bool isRequired) => unmodifiedType;

        /// <summary>
        /// A function pointer exposes its return type and its parameter types, as a method does.
        /// </summary>
        public IEnumerable<string> GetFunctionPointerType(MethodSignature<IEnumerable<string>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(p => p)];

        public IEnumerable<string> GetGenericMethodParameter(object? genericContext, int index) => [];

        /// <summary>
        /// A type parameter names no type itself; its actual argument is counted where the generic
        /// type is instantiated. That is also why the decoders can pass a null context.
        /// </summary>
        public IEnumerable<string> GetGenericTypeParameter(object? genericContext, int index) => [];

        /// <summary>
        /// Built-in types such as int and string belong to no project, so they add no names.
        /// </summary>
        public IEnumerable<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }
}
