namespace Quillmarsh;

/// <summary>
/// The start-up steps that wait for more than one service: the split-test step needs the split tests, the
/// remote configuration it binds the reader of and the localisation (with the game's services made beside it,
/// once the device utilities are ready) it hands on; the module step needs that step done and the player's progress. Services report in any order; each step runs once, on the
/// main thread (the context hands every report there).
/// </summary>
internal sealed class StartUpChain
{
    private readonly Action _splitTestStep;
    private readonly Action _moduleStep;
    private bool _splitTests;
    private bool _configuration;
    private bool _splitTestStepDone;
    private bool _profile;
    private bool _localization;
    private bool _modulesDone;

    public StartUpChain(Action splitTestStep, Action moduleStep)
    {
        _splitTestStep = splitTestStep;
        _moduleStep = moduleStep;
    }

    public void SplitTestsReady()
    {
        _splitTests = true;
        Advance();
    }

    public void ConfigurationReady()
    {
        _configuration = true;
        Advance();
    }

    public void ProfileReady()
    {
        _profile = true;
        Advance();
    }

    public void LocalizationReady()
    {
        _localization = true;
        Advance();
    }

    private void Advance()
    {
        if (!_splitTestStepDone && _splitTests && _configuration && _localization)
        {
            _splitTestStepDone = true;
            _splitTestStep();
        }

        if (!_modulesDone && _splitTestStepDone && _profile)
        {
            _modulesDone = true;
            _moduleStep();
        }
    }
}
