/*
 * Holds a single Vector3 in a public field, as a record.
 */
using System.Numerics;

namespace Plinthbox.Tests.Storage;

public sealed class PositionRecord
{
    public Vector3 position;
}
