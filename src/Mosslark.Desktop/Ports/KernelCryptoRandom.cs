using System.Security.Cryptography;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Ports;

/// <summary>
/// Random bytes from the kernel's generator. On Linux the standard library's generator loads
/// OpenSSL, some five megabytes of the process for the few bytes a shuffle takes; /dev/urandom is
/// the kernel source OpenSSL itself seeds from. Elsewhere, or where that device cannot be read,
/// the standard library's generator, which on Windows and macOS is the system's own.
/// </summary>
internal sealed class KernelCryptoRandom : ICryptoRandom
{
    private const string Device = "/dev/urandom";

    public void Fill(Span<byte> buffer)
    {
        if (OperatingSystem.IsLinux() && TryFillFromDevice(buffer))
        {
            return;
        }
        RandomNumberGenerator.Fill(buffer);
    }

    private static bool TryFillFromDevice(Span<byte> buffer)
    {
        try
        {
            using var device = new FileStream(Device, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            device.ReadExactly(buffer);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
