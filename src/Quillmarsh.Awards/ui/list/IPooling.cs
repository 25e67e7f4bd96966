namespace Talvonar.Awards.UI;

/// <summary>An object a pool hands out and takes back.</summary>
internal interface IPooling
{
    string objectName { get; }

    bool isUsing { get; set; }

    void OnCollect();

    void OnRelease();
}
