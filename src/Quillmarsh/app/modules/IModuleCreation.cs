namespace Quillmarsh;

/// <summary>A feature module's creation step: builds the module and binds what it offers in the application context.</summary>
public interface IModuleCreation
{
    void Create(QuillmarshContext context);
}
