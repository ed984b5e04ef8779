namespace Tesk;

public enum PreludeStatus
{
    FAILED = 0,
    SUCCESS = 1,
    RUNNING = 2,
}

/// <summary>Why a boot failed. The player sees the number, so none may change.</summary>
public enum PreludeErrorCode
{
    FAILED_TO_GET_BUILDIN_MANIFEST = 0,
    FAILED_TO_EXTRACT_FILES = 1,
    FAILED_TO_GET_REMOTE_MANIFEST = 2,
    FAILED_TO_UPDATE_FILES = 3,
    FAILED_TO_UPDATE_MANIFEST = 4,
    FAILED_TO_CONNECT_BS = 5,
    FAILED_TO_CONNECT_GS = 6,
    FAILED_TO_GET_GAME_SERVER = 7,
    FAILED_TO_GET_FILE_SERVER = 8,
    FAILED_TO_GET_APP_STORE = 9,
    FAILED_UNDER_MAINTENANCE = 10,
    FAILED_UNDER_MAINTENANCE_MANIFEST_MISMATCH = 11,
    FAILED_TO_LAUNCH = 12,
}
