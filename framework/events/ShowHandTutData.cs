using System.Numerics;

namespace Tarnvel.Events;

/// The path the tutorial hand follows.
public class ShowHandTutData
{
    public Vector3[] LineVetexPositions = [];
}
