using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Yunlan.Desktop.Platform;

/// <summary>Another copy of the game already runs on the data folder.</summary>
internal sealed class AlreadyRunningException(string folder)
    : Exception($"the game is already running on the data folder {folder}")
{
    public string Folder => folder;
}

/// <summary>
/// One running copy per data folder: an exclusive operating-system lock (flock) on the file ".lock" in the
/// folder, held while the game runs. The system drops it when the process ends in any way, a crash or a kill
/// included, so no stale lock is ever left; the file itself stays and is never written. The file is opened
/// without following links (a link planted in its place is removed and a file of our own made). Before each
/// write the folder's ".lock" must still be the file held: when the folder was removed and made again during
/// play, the lock is taken again on the new file, and when another copy holds that one the write is refused.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly string _path;
    private SafeFileHandle _file;

    private DataFolderLock(string path, SafeFileHandle file) { _path = path; _file = file; }

    /// <summary>Takes the folder's lock, or null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var file = Open(path);
        return file is null ? null : new DataFolderLock(path, file);
    }

    /// <summary>
    /// Makes sure the lock is still held on the folder's own ".lock", taking it again on a new file; throws
    /// <see cref="IOException"/> when another copy holds it now (the write that asked is then refused).
    /// </summary>
    public void Keep()
    {
        if (Holds()) return;
        var file = Open(_path) ?? throw new IOException("another copy of the game now runs on the data folder; this one no longer writes to it");
        _file.Dispose();
        _file = file;
    }

    /// <summary>True while the folder's ".lock" (not following a link) is the file this lock holds.</summary>
    public bool Holds()
    {
        if (!Native.Usable) return true;
        var held = Native.Identity(_file);
        return held is not null && held == Native.Identity(_path);
    }

    public void Dispose() => _file.Dispose();

    /// <summary>The locked file, or null when another process holds its lock.</summary>
    private static SafeFileHandle? Open(string path)
    {
        if (!Native.Usable) return OpenPortable(path);
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var file = Native.OpenNoFollow(path, out int errno);
            if (file is null)
            {
                // A link (or anything but a file) in the lock's place is removed, never followed.
                if (errno == Native.ELOOP) { RemovePlanted(path); continue; }
                throw new IOException($"cannot open the lock file {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            if (!Native.IsRegularFile(file))
            {
                file.Dispose();
                RemovePlanted(path);
                continue;
            }
            if (Native.TryLock(file, out errno)) return file;
            file.Dispose();
            if (errno == Native.EWOULDBLOCK) return null;
            throw new IOException($"cannot lock {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        throw new IOException($"cannot make the lock file {path}: something keeps taking its place");
    }

    private static void RemovePlanted(string path)
    {
        try { File.Delete(path); }
        catch (UnauthorizedAccessException e) { throw new IOException($"cannot remove what stands in place of the lock file {path}: {e.Message}", e); }
    }

    private static SafeFileHandle? OpenPortable(string path)
    {
        // Elsewhere FileShare.None is the system's own exclusive lock on the open file.
        try { return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException) when (File.Exists(path)) { return null; }
    }

    /// <summary>The few Linux calls the lock needs (the same numbers on every Linux architecture but the flag).</summary>
    private static class Native
    {
        public const int ELOOP = 40, EWOULDBLOCK = 11;
        private const int O_RDWR = 2, O_CREAT = 0x40, O_CLOEXEC = 0x80000;
        private const int LOCK_EX = 2, LOCK_NB = 4;
        private const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;
        private const uint STATX_TYPE = 1, STATX_INO = 0x100;
        private const int S_IFMT = 0xF000, S_IFREG = 0x8000;

        // O_NOFOLLOW is 0400000 on most architectures and 0100000 on the ARM and PowerPC families.
        private static int O_NOFOLLOW => RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le => 0x8000,
            _ => 0x20000,
        };

        /// <summary>True on Linux with a C library that has the calls (statx came with glibc 2.28).</summary>
        public static bool Usable => usable ??= Probe();
        private static bool? usable;

        private static bool Probe()
        {
            if (!OperatingSystem.IsLinux()) return false;
            try
            {
                SysStatx(AT_FDCWD, "/", 0, STATX_TYPE, new byte[256]);
                SysFlock(-1, LOCK_NB);
                return true;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int SysOpen(string path, int flags, uint mode);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static extern int SysFlock(int fd, int operation);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int SysStatx(int dirfd, string path, int flags, uint mask, byte[] buf);

        /// <summary>Opens or creates the file (user-only), failing with ELOOP when the path is a link.</summary>
        public static SafeFileHandle? OpenNoFollow(string path, out int errno)
        {
            int fd = SysOpen(path, O_RDWR | O_CREAT | O_CLOEXEC | O_NOFOLLOW, 0x180);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
        }

        public static bool TryLock(SafeFileHandle file, out int errno)
        {
            bool ok = SysFlock(Fd(file), LOCK_EX | LOCK_NB) == 0;
            errno = ok ? 0 : Marshal.GetLastPInvokeError();
            return ok;
        }

        public static bool IsRegularFile(SafeFileHandle file)
        {
            var b = new byte[256];
            return SysStatx(Fd(file), "", AT_EMPTY_PATH, STATX_TYPE, b) == 0 && (BitConverter.ToUInt16(b, 28) & S_IFMT) == S_IFREG;
        }

        /// <summary>Device and inode of the open file; null when it cannot be read.</summary>
        public static (uint, uint, ulong)? Identity(SafeFileHandle file) => Read(Fd(file), "", AT_EMPTY_PATH);

        /// <summary>Device and inode of the path itself (a link is not followed); null when nothing is there.</summary>
        public static (uint, uint, ulong)? Identity(string path) => Read(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW);

        private static (uint, uint, ulong)? Read(int dirfd, string path, int flags)
        {
            var b = new byte[256];
            if (SysStatx(dirfd, path, flags, STATX_TYPE | STATX_INO, b) != 0) return null;
            return (BitConverter.ToUInt32(b, 136), BitConverter.ToUInt32(b, 140), BitConverter.ToUInt64(b, 32));
        }

        private static int Fd(SafeFileHandle file) => (int)file.DangerousGetHandle();
    }
}
