/*
 * Checks the device information a host exposes: data folder, device id and focus changes. The
 * constructor passes a known folder and id through the host options, and the last test builds a
 * second host without options to look at the defaults.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class DeviceTests : HostTest
{
    /// <summary>
    /// Static because the base constructor call needs it before instance members can be used; the
    /// random part keeps runs apart.
    /// </summary>
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "plinthbox-device-" + Guid.NewGuid().ToString("N"));

    public DeviceTests() : base(new HostOptions { DataPath = DataFolder, DeviceId = "test-device-7" }) { }

    [Fact]
    public void The_data_folder_and_device_id_come_from_the_options()
    {
        Assert.Equal(DataFolder, Device.DataPath);
        Assert.Equal("test-device-7", Device.UniqueId);
        // Starting the host must not create the folder on disk.
        Assert.False(Directory.Exists(DataFolder));
    }

    [Fact]
    public void Focus_changes_are_raised_once_each()
    {
        var seen = new List<bool>();
        Host.Device.FocusChanged += seen.Add;

        // The device starts focused, so this call raises nothing; of the five calls only the
        // second and fourth change the state.
        Host.Device.SetFocus(true);
        Host.Device.SetFocus(false);
        Host.Device.SetFocus(false);
        Host.Device.SetFocus(true);
        Host.Device.SetFocus(true);

        Assert.Equal(new[] { false, true }, seen);
        Assert.True(Device.HasFocus);
    }

    [Fact]
    public void A_headless_host_without_options_still_has_a_data_folder_and_id()
    {
        var bare = new HeadlessHost();

        Assert.False(string.IsNullOrEmpty(bare.Device.DataPath));
        Assert.NotEqual(DataFolder, bare.Device.DataPath);
        Assert.False(string.IsNullOrEmpty(bare.Device.UniqueId));
    }
}
