namespace Talvonar.Wrappers;

public delegate void TalvAbGroupUpdatedDelegate(string testName, string groupName);
