namespace Talvonar.Ui;

/// <summary>What the lazy settings need of an entry, whatever kind of template it references.</summary>
internal interface IViewData
{
    UiTemplate? View { get; set; }

    bool IsSuitable(Type requested);

    void SetObject(UiTemplate obj);
}
