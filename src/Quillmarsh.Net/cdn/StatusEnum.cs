namespace Talvonar.Qoms;

/// <summary>Publication states of content; the client always asks for published content.</summary>
internal enum StatusEnum
{
    unpublished = 0,
    published = 1,
    draft = 2,
    testing = 3,
}
