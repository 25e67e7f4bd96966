/*
 * Decides which level package the shared record points at and keeps that package's parsed pack in
 * memory. SelectPackageInternal stays with the recorded package while it has levels, replaces one
 * that has left the list, and otherwise moves on through SelectNewPackage. Lists and files come
 * from the resources manager; the position lives in the data provider and is changed here. Hold
 * sets HeldSequence and ActualPackageContent together, so the two describe the same package.
 */
using Talvonar.Json;
using TodaysGoals.Analytics;
using TodaysGoals.Backend;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>
/// Chooses the level package to play from: the one in use while it has levels left, else the next one in
/// list order, and after the last one the first again. Holds the parsed pack of the package in use.
/// </summary>
internal sealed class TodaysGoalsLevelsPackageSelector
{
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsResourcesManager _resourcesManager;
    private readonly TodaysGoalsLevelsDataProvider _data;

    public TodaysGoalsLevelsPackageSelector(IJsonProvider jsonProvider, TodaysGoalsResourcesManager resourcesManager, TodaysGoalsLevelsDataProvider data)
    {
        _jsonProvider = jsonProvider;
        _resourcesManager = resourcesManager;
        _data = data;
    }

    /// <summary>
    /// Null before the first selection and after a selected package failed to parse.
    /// </summary>
    public TodaysGoalsLevelsPackContentModel? ActualPackageContent { get; private set; }

    /// <summary>The sequence of the package whose pack is held; it can lag behind the record after a move or a restart.</summary>
    public int HeldSequence { get; private set; }

    /// <summary>
    /// A list that isn't there reads as empty, so lookups find nothing instead of failing on null.
    /// </summary>
    private List<TodaysGoalsBackendContent> Packages => _resourcesManager.Packages?.content ?? new List<TodaysGoalsBackendContent>();

    public bool HasActualPack() => ActualPackageContent is not null;

    /// <summary>
    /// A level completed today keeps its place here, even when it was the last of its package.
    /// </summary>
    public bool SelectPackageAfterLoading() => SelectPackageInternal(false);

    /// <summary>
    /// Here a completed last level does move the record to the next package.
    /// </summary>
    public bool SelectPackageOnLevelStart() => SelectPackageInternal(true);

    /// <summary>Holds the pack of the package the record names when it is cached and parses; else keeps the pack held.</summary>
    public bool TryHoldActualPackage()
    {
        // The checks run from left to right and stop at the first failure, before Hold, which is
        // why the held pack survives.
        if (GetActualPackageData() is not { } package || !_resourcesManager.UpdateActualPackageExistFlag(package.sequence) || !TryParseLevelPackage(package, out TodaysGoalsLevelsPackContentModel? model))
        {
            return false;
        }

        Hold(package.sequence, model);
        return true;
    }

    public TodaysGoalsBackendContent? GetActualPackageData() => Packages.FirstOrDefault(p => p.sequence == _data.ActualSequence);

    /// <summary>
    /// True comes only with a model of at least one entry. Each failure is reported to analytics
    /// and leaves the model null.
    /// </summary>
    public bool TryParseLevelPackage(TodaysGoalsBackendContent package, out TodaysGoalsLevelsPackContentModel? model)
    {
        model = null;
        string text = _resourcesManager.GetLevelPackageFile(package, LevelPackageZezFiles.Content);
        try
        {
            model = string.IsNullOrEmpty(text) ? null : _jsonProvider.FromJson<TodaysGoalsLevelsPackContentModel>(text);
            if (model is null)
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.levels, $"Levels pack model for sequence {package.sequence} is null");
                return false;
            }

            if (model.Content is null)
            {
                // Thrown to land in the catch below: a missing list is reported as a parse error,
                // an empty one as no data.
                throw new FormatException("Content is missing");
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException)
        {
            model = null;
            TodaysGoalsAnalytics.SendExceptionPackageParse(ContentType.levels, $"Exception for sequence {package.sequence} while parsing levels pack: {e.Message}");
            return false;
        }

        if (model.Content.Count == 0)
        {
            model = null;
            TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.levels, $"Content from levels package for sequence {package.sequence} is empty");
            return false;
        }

        return true;
    }

    private void Hold(int sequence, TodaysGoalsLevelsPackContentModel? model)
    {
        HeldSequence = sequence;
        ActualPackageContent = model;
    }

    private bool SelectPackageInternal(bool isOnLevelStart)
    {
        List<TodaysGoalsBackendContent> packages = Packages;
        if (packages.Count == 0)
        {
            return false;
        }

        TodaysGoalsBackendContent? package = GetActualPackageData();
        // The recorded package is no longer listed. The first one with a higher sequence takes
        // over, else the first in the list: with 3, 7, 9 listed, a record at 5 goes to 7 and one
        // at 10 to 3. The old level index belonged to the lost package, so progress is reset.
        if (package is null)
        {
            _resourcesManager.DeleteContentPackage(_data.ActualSequence);
            package = packages.FirstOrDefault(p => p.sequence > _data.ActualSequence) ?? packages[0];
            _data.ActualSequence = package.sequence;
            _data.ResetLevelProgress();
        }

        if (!TryParseLevelPackage(package, out TodaysGoalsLevelsPackContentModel? model))
        {
            // Holding null makes HasActualPack false, so the next PackagesLoaded tries the
            // selection again.
            Hold(package.sequence, null);
            return false;
        }

        Hold(package.sequence, model);
        bool completed = !isOnLevelStart && _data.IsLevelDateToday() && _data.IsLevelCompleted;
        if (completed || _data.HasLevelsToPlay(model!.Content!.Count))
        {
            return true;
        }

        bool moved = SelectNewPackage(packages);
        // Saved even when the move returns false, because the record already names the new
        // position by then.
        _data.SaveData();
        return moved;
    }

    private bool SelectNewPackage(List<TodaysGoalsBackendContent> packages)
    {
        // The only package is played again from its first level; its pack is already held, so
        // nothing is parsed.
        if (packages.Count == 1)
        {
            _data.ResetLevelProgress();
            _data.WasLooped = true;
            return true;
        }

        int position = packages.FindIndex(p => p.sequence == _data.ActualSequence);
        // With sequences 3, 7, 9, a record at 7 moves to 9 and raises SavedMaxSequence to at least
        // 9. From 9 it wraps to 3, sets WasLooped and leaves SavedMaxSequence at 9, which the
        // levels provider compares with the highest sequence of later lists.
        if (position < packages.Count - 1)
        {
            _data.ActualSequence = packages[position + 1].sequence;
            _data.SavedMaxSequence = Math.Max(_data.SavedMaxSequence, _data.ActualSequence);
        }
        else
        {
            _data.WasLooped = true;
            _data.SavedMaxSequence = _data.ActualSequence;
            _data.ActualSequence = packages[0].sequence;
        }

        _data.ResetLevelProgress();
        // Stays false when the next package's file isn't there; the old pack then remains held
        // while the record already names the new package, and TryHoldActualPackage can catch up
        // later.
        bool parsed = false;
        if (_resourcesManager.UpdateActualPackageExistFlag(_data.ActualSequence) && GetActualPackageData() is { } next)
        {
            parsed = TryParseLevelPackage(next, out TodaysGoalsLevelsPackContentModel? model);
            Hold(next.sequence, model);
        }

        _resourcesManager.UpdatedPackagesContentList(_data.ActualSequence);
        return parsed;
    }
}
