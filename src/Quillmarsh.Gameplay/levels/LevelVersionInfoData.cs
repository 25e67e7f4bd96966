/*
 * Pairs a text id with a whole-number version, in serializable form.
 */
namespace Quillmarsh;

[Serializable]
internal sealed class LevelVersionInfoData
{
    public string uid = "";
    public int version;
}
