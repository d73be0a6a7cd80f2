/*
 * Numbers its kinds with a gap: Expert is 7, not 3.
 */
namespace Plinthbox.Tests.Storage;

public enum SampleKind
{
    None = 0,
    Easy = 1,
    Hard = 2,
    Expert = 7,
}
