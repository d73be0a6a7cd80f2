/*
 * Nests inside SampleRecord, both alone and as a list element.
 */
namespace Plinthbox.Tests.Storage;

public sealed class SampleNested
{
    public int id;
    public string name = "";
}
