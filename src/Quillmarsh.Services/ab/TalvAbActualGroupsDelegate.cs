/*
 * Carries the non-empty group names when TalvAbController becomes ready or a later message changes
 * a group.
 */
namespace Talvonar.Wrappers;

public delegate void TalvAbActualGroupsDelegate(string[] groups);
