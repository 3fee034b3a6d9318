/*
 * Carries LoadingScreenData requests; GamePlay.OnNextLevel raises one to load the next game scene.
 */
namespace Tarnvel.Events;

public class LoadingScreenEvent : BaseEvent<LoadingScreenData>
{
}
