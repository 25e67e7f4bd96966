namespace Talvonar.Sync;

/// <summary>A fallback reader of unzipped package bytes that the strict reader did not accept.</summary>
public interface ISyncCustomProfileDeserializer
{
    RemoteProfileData? Deserialize(byte[] bytes);
}
