/*
 * Stands between the cloud code and a storage service: wait for OnInitialized after Init, then
 * request records by name and get each result through a callback.
 */
namespace Talvonar.Sync.Cloud;

public interface ICloudWrapper
{
    event Action OnInitialized;

    void Init();

    void GetRecord(string saveFolder, string recordName, CloudWrapperCallbackGetDelegate callback, bool saveWithAnotherName);

    void UploadRecord(string saveFolder, string recordName, CloudWrapperCallbackSaveDelegate callback);

    void DeleteRecord(string recordName, CloudWrapperCallbackDeleteDelegate callback);
}
