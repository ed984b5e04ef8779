-- One visit to a game: loads it, answers its events, and releases it again.
local bridge = require("lobby.bridge")
local home = require("lobby.home")
local overlay = require("lobby.overlay")

local Resources = Tesk.Lua.LuaResources
local Await = Script.Await

local LEAVE = "back_menu"

-- How many levels each request moves on.
local LEVEL_STEPS = { retry_level = 0, next_level = 1, skip_level = 1 }

local session = {}

local isPlaying = false

-- What the player has asked for in the running level. The first request holds.
local request

local function loadBundles(game)
    for _, bundle in ipairs(game.bundles) do
        if Resources.AssetBundleIsNotReady(bundle) then
            Resources.PriorityDownloadAssetBundle(bundle)
        end
        Await(Resources.LoadAssetBundleAsync(bundle))
    end
end

local function releaseBundles(game)
    for _, bundle in ipairs(game.bundles) do
        Resources.UnloadAssetBundle(bundle)
    end
    collectgarbage()
    Tesk.Scheduler.Instance:UnloadUnusedAssets()
end

local function showOwnCamera(shown)
    Tesk.Setup.Instance.Transform:Require("_Camera").Object:SetActive(shown)
end

local function openScene(game, scene)
    -- All that can take a varying time is behind us.
    Engine.App.MarkSecondZero()

    -- Alone, so that it is the active scene from the start and whatever it makes while it starts goes with it.
    Await(Resources.LoadSceneAsync(game.bundles[1], scene, false, true))
    if not Engine.Scenes.Find(scene) then
        return false
    end

    showOwnCamera(false)
    return true
end

local function closeScene(scene)
    Await(Resources.UnloadSceneAsync(scene))
    showOwnCamera(true)

    -- A game may stop at any moment, in slow motion or with its tweens under way.
    Engine.Tween.KillAll()
    Engine.Time.Scale = 1
end

-- Runs a level until the player asks for something else, and returns that request.
local function runLevel(game, level)
    request = nil
    bridge.listen(function(key)
        print(("game event: %s %s level %d"):format(game.name, key, level))
        if key == LEAVE or LEVEL_STEPS[key] then
            request = request or key
        end
    end)
    bridge.loadLevel(game, level)
    print(("game opened: %s level %d"):format(game.name, level))

    overlay.openCurtain()
    while not request do
        Await()
    end
    return request
end

-- Nil when the player leaves, or has played the last level.
local function levelAfter(game, level, key)
    local following = key ~= LEAVE and level + LEVEL_STEPS[key]
    return following and following <= (game.levels or 1) and following or nil
end

local function visit(game, level)
    overlay.closeCurtain(game, level)
    home.hide()
    overlay.enterGame(game)
    loadBundles(game)

    while level do
        local scene = game.scene:format(level)
        if not openScene(game, scene) then
            home.showTrouble("PRELUDE_FAILED_TO_LAUNCH")
            break
        end

        level = levelAfter(game, level, runLevel(game, level))
        overlay.closeCurtain(level and game, level)
        closeScene(scene)
    end

    releaseBundles(game)
    print("game closed: " .. game.name)
    overlay.leaveGame()
    home.show()
    overlay.openCurtain()
    isPlaying = false
end

function session.play(game, level)
    if not isPlaying then
        isPlaying = true
        Script.Start(visit, game, level)
    end
end

function session.leave()
    request = request or LEAVE
end

return session
