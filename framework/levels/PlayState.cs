/*
 * Names the states LevelManager stores; its Initialize throws on any other value.
 */
namespace Tarnvel.LevelSystem;

public enum PlayState
{
    FirstTimePlay = 0,
    Playing = 1,
    Completed = 2,
    Failed = 3,
}
