/*
 * Reports one new or changed test before the whole-list event; a null group arrives as empty text.
 */
namespace Talvonar.Wrappers;

internal delegate void TalvAbGroupUpdatedDelegate(string testName, string groupName);
