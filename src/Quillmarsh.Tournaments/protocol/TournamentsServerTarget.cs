/*
 * Names a server link's target, which TournamentsServerLink stores but GetLink does not read.
 */
namespace Talvonar.Tournaments;

internal enum TournamentsServerTarget
{
    Develop = 0,
    Release = 1,
}
