-- The entry script. The boot calls what it returns with the finished login and the loading screen.
local connection = require("lobby.connection")
local games = require("lobby.games")
local home = require("lobby.home")
local overlay = require("lobby.overlay")
local session = require("lobby.session")
local ui = require("lobby.ui")

local FADE_SECONDS = 0.3
local DEVELOPER_SWITCH = "!ENABLE_DEV_DEBUG"

-- The game and level that the game configuration asks for, if the content has that game. A restart does not ask again.
local function requestedGame()
    local name = Tesk.Platform.GetGameConfig("game", false)
    if not name or name == "" or Engine.App.SecondZeroReached then
        return nil
    end

    local game = games.find(name)
    if not game then
        Engine.Log.Error("The content has no game called '" .. name .. "'.")
        return nil
    end

    local level = math.floor(tonumber(Tesk.Platform.GetGameConfig("level", false) or "") or 1)
    return game, math.max(1, math.min(level, game.levels or 1))
end

local function showConnection()
    if connection.trouble then
        home.showTrouble(connection.trouble)
        overlay.setOffline()
    end
end

local function start(loadingScreen)
    local lobby = ui.load(loadingScreen.Transform.Parent)
    overlay.bind(lobby:Require("overlay"), session.leave)
    home.bind(lobby:Require("home"), session.play)
    connection.onLost = showConnection
    showConnection()

    local game, level = requestedGame()
    if game and not connection.trouble then
        overlay.closeCurtainAtOnce(game, level)
        session.play(game, level)
    else
        Engine.App.MarkSecondZero()
        home.show()
        ui.fade(loadingScreen, 0, FADE_SECONDS)
    end
    ui.show(loadingScreen, false)
end

return function(login, loadingScreen)
    connection.takeOver(login)
    Tesk.DebugLogCanvas.Instance:SetEnable(Engine.SettingsStore.GetInt(DEVELOPER_SWITCH) > 0)

    -- Raised here and not in the routine, so that it ends in the boot's alert.
    assert(ui.isInContent(), "The content has no lobby.")
    Script.Start(start, loadingScreen)
end
