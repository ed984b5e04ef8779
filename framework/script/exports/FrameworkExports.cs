using Engine.Lua;
using Engine.UI;
using Tesk.Gfx;
using Tesk.Localization;
using Tesk.Networking;
using Tesk.Resources;
using Tesk.UI;
using Tesk.Utils;
using static Engine.Lua.LuaExport;

namespace Tesk.Lua;

/// <summary>The framework's classes as scripts see them. Scripts in the field depend on every name here.</summary>
internal static class FrameworkExports
{
    private const string PacketMembers = """
        new writeBegin writeEnd writeBoolean writeUint8 writeUint16 writeUint32 writeUint64 writeInt8 writeInt16 writeInt32
        writeInt64 writeFloat writeDouble writeString readBoolean readUint8 readUint16 readUint32 readUint64 readInt8 readInt16
        readInt32 readInt64 readFloat readDouble readString isReachEnd ToBase64String ToHexString MAX_SHOT_LENGTH
        kMessageHeaderSize kMessageExpHeaderSize ExpandHeader Bytes Size
        """;

    private const string EnvironmentMembers = """
        GetVersionSpecificStr GetFlavorRegionStr IsAlipayVersion IsGoogleVersion VersionHaveFeature SortDefaultFallbackFontList
        FileServer IsProduction IsEditor Distribution BundleIdentifier BundleVersion BundleMinorVersion Notification Lan DeviceLan
        """;

    private const string PlatformMembers = """
        CacheCallback ConsumeCallback GetPlatformIdentifier Quit OpenURL ExistNativeMethod GetDevicePixelRatio GetDeviceVersion
        GetOperatingSystem SupportsRenderTextureFormat GetMemorySize GetDeviceUniverseUniqueIdentifier GetDeviceIndex
        GetDeviceAdvertisingIdentifier GetDeviceVendorIdentifier GetServiceStatus ShowAIHelp SendDeviceToken ShowAIHelpOperation
        ShowTapMoment ShowTapMomentV2 RegisterNotification ScheduleLocalNotification CancelLocalNotification ClearNotifications
        CancelAllLocalNotification IsAvailable IsAuthenticated SignIn SignOut ShowAchievements ReportAchievementProgress
        ShowLeaderboard ReportLeaderboardScore LogAppEventAll LogAppEvent TrackBehaviour ShowAlertDialog KeyboardHideInput
        GetKeyboardHeightRatio GetKeyboardVisible GetAssetBundleItemCheckSum UnzipAssetBundle UnzipFile UnzipFileBytes
        UnzipFileStream GetDebugFileServer EnableFileCheck GetDebugBanlanceServerIP GetDebugBanlanceServerPort LogCustomEvent
        IsWxAppInstalled WechatLogin TakeScreenshotToAlbum SaveRenderTextureToAlbum RequestAdvertiseId
        NeedRequestAdvertiseIdPermission GetGameConfig GetDeviceLanguage GetLanguageCode GetCountryCode StringFromUtf32
        StringToUtf32 Utf32ToUtf8 Utf8ToUtf32 StringSize TruncateTextWithWidth SafeTruncateTextWithNum GetClipboardText
        SetClipboardText CheckExternalStoragePermission OpenPermissionSetting LogToutiaoEvent NeedDelayPermissionRequest
        RequestPermissions HaveDelaySendRequestPermissions IsEditor ShrinkCache WebGet WebPost ShowWebView ShowWebViewFrom
        ShowAdvanceWebViewFrom MoveWebView HideWebViewAll HideWebView EvaluateWebViewJavaScript InitializeDeviceChange
        OnGetDeviceToken OnSaveScreenshot OnRequestAdvertiseId OnOrientationChange OnResolutionChange Identifier
        EnableLoadLuaRawFile WebViewNative SupportedLanguage PendingSupportLanguage DeviceToken safeArea
        """;

    public static readonly LuaExport[] All =
    [
        Of<Audio>("PlayMusic StopMusic ReplayMusicWithClip PlaySound StopSound Instance musicEnable soundEnable"),
        Of<CircleSteeringObject>("CheckAvoid Radius Normal Center"),
        Of<LuaBlobEnemy>("CheckAvoidOtherEnemy CanHit InstanceId"),
        Of<LuaComponent>("Bind Unbind GetTable InitLuaState DisposeLuaState"),
        Of<LuaWeaponBullet>(""),
        Of<DebugLogCanvas>("SetEnable Instance"),
        Of<Distribution>(),
        new(typeof(Environments), EnvironmentMembers),
        Of<CameraBaseOutlineItem>("Bind Unbind eraseBuffer color outlines"),
        Of<CameraDirector>("SetEnable SetBackground SetGray GetRenderTexture background _renderTextures"),
        Of<CameraOutlineDirector>("SetOutlineThickness SetBlurInterpolation outline blur"),
        Of<LightProbeUtil>("new SampleLightProbe"),
        Of<WarMask>(
            "Init Reveal SaveToImage LoadFromImage CreateRevealer DeleteRevealer Instance worldSize texture0 texture1 blendFactor"),
        Of<WarMaskRevealer>("range active"),
        Of<LocalizationManager>("SetImmutableLocale SetLocale GetText GenerateLocalizationCSVPatch LimitTextLength "
            + "LimitTextLengthV2 GenerateLocalizationTable Instance"),
        Of<LuaGameObject>(""),
        Of<LuaNavMesh>("UpdateNavMesh BuildNavMeshData"),
        Of<LuaPointerHandler>(""),
        Of<LuaRandom>(),
        Of<LuaResources>(),
        new(typeof(LuaGenUtils)),
        new(typeof(LuaAnimationUtils)),
        Of<ClientGameServer>("result packets ip port"),
        Of<NetworkErrorCode>(),
        Of<NetworkManager>("Instance kConnectTimeout IsReachable Connect SendPacket Disconnect Dispose "
            + "OnSocketError OnReceiveMsg OnConnectSuccess"),
        Of<NetworkPacket>(PacketMembers) with { ReadOnly = "CurrentPos ReadCapacity" },
        Of<FirebaseAuth>("Init UnInit Instance IsSinged IsSameEmail GetCurrentUser SignInAnonymously CreateUser SignInWithEmail "
            + "LinkWithCredential UpdateEmail SignOut"),
        Of<Platform>(PlatformMembers),
        Of<PlatformServices.SocialPlatform>(),
        Of<PlatformServices.LeaderboardUserScope>(),
        Of<PlatformServices.LeaderboardTimeScope>(),
        Of<PreludeCanvas>(
            "UpdateText ResetAnchor UpdateProgress ForceUpdateProgress UpdateMinorProgress UpdateHelpRedPoint TryLoad"),
        Of<ArchiveAsyncOperation>("Reset MoveNext Update Current archive done progress"),
        Of<WebTextureAsyncLoad>("texture"),
        Of<Scheduler>(),
        Of<Setup>("Restart CallLua OnDestroy CANVAS_DESIGN_RATIO MIN_PIXEL_DRAG_THRESHOLD Instance"),
        Of<EmojiManager>("SetEmojiText sample"),
        Of<SpriteFontPatcher>(""),
        new(typeof(MiniGameHelper)),
        new(typeof(UserData), "Load Save Delete"),
        Of<List<string>>() with { Name = "System.Collections.Generic.ListOfString" },
        Of<TextGraphic>(),
        Of<Dropdown>(),
        Of<RichText>(),
        Of<InputField>(),
        Of<RendererMaterialList>("Use Get items rename"),
        Of<ColorList>("Use UseFromValue items rename"),
        Of<SpriteList>("Use SetNativeSize items rename multiLanguage"),
        Of<PrefabList>("TryClearDynamic Get items rename scale dynamic"),
        Of<MaterialList>("Use Get items rename"),
        Of<AnimationCurveList>("Evaluate items"),
        Of<ChildTransformList>("Get items rename"),
        Of<RaycastArea>(""),
        Of<Batch>("Invoke m_action"),
        Of<Batch.BatchEvent>("new Invoke Invoked"),
        Of<AnimationEventCollect>("anims") with { WriteOnly = "onCastEvent" },
        Of<HashMD5>("new Calculate"),
        Of<CRC32>("new Calculate"),
        Of<UIParticleSystem>("fixedTime use3dRotation mainTexture"),
        Of<AlignTrans>("Align attach alwaysUpdate"),
        Of<AnimBezier>("Play percent animTime controlP1 controlP2 destination attach"),
        Of<ScrollRect>("OnBeginDrag OnBaseBeginDrag OnDrag OnBaseDrag OnEndDrag OnBaseEndDrag OnBaseLateUpdate") with
        {
            WriteOnly = "customOnBeginDrag customOnDrag customOnEndDrag customLateUpdate",
        },
        Of<UIEventSender>("SendEvent sendOnParentChanged"),
        Of<UIEventReceiver>("") with { WriteOnly = "onEvent" },
        Of<AppPause>("") with { WriteOnly = "onAppPause onAppFocus" },
        Of<Sequence>(),
        Of<Tween>(),
        Of<Ease>(),
        Of<LoopMode>(),
        Of<PlatformServices.WebView>(),
        Of<PlatformServices.WebViewMessage>(),
        Of<PlatformServices.eWebviewControlType>(),
        Of<PlatformServices.Internal.WebViewNative>(""),

        // What the members above hand out. Scripts meet instances of these, but never name the class.
        Unnamed<Handle>(), Unnamed<List<NetworkPacket>>(), Unnamed<Dictionary<string, string>>(),
        Unnamed<ColorList.Pair>(), Unnamed<SpriteList.Pair>(), Unnamed<PrefabList.Pair>(), Unnamed<MaterialList.Pair>(),
        Unnamed<AnimationCurveList.Pair>(), Unnamed<WarMask.Revealer>(), Unnamed<List<RenderTexture>>(),
        Unnamed<List<CameraBaseOutlineItem>>(), Unnamed<ChildTransformList.Pair>(), Unnamed<PlatformServices.AccountUser>(),
    ];

    private static LuaExport Unnamed<T>() => Of<T>() with { Name = null };
}
