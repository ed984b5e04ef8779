-- What stays above a game: the way back, word of a lost connection, and the curtain between scenes.
local ui = require("lobby.ui")

local CURTAIN_SECONDS = 0.2

local overlay = {}

local exit, offline, curtain
local inGame, isOffline = false, false

local function caption(game, level)
    local bill = curtain:Require("bill")
    ui.show(bill, game ~= nil)
    if game then
        local heroes = bill:Require("hero"):Get(Tesk.UI.SpriteList)
        heroes:Use(game.name)
        heroes:SetNativeSize()
        ui.setText(bill:Require("title"), game.title)
        ui.setText(bill:Require("level"), game.levels and ui.text("LEVEL", level) or "")
    end
end

function overlay.bind(root, onExit)
    exit, offline, curtain = root:Require("exit"), root:Require("offline"), root:Require("curtain")
    ui.onClick(exit, onExit)
end

function overlay.enterGame(game)
    inGame = true
    ui.show(exit, game.needsExit)
    ui.show(offline, isOffline)
end

function overlay.leaveGame()
    inGame = false
    ui.show(exit, false)
    ui.show(offline, false)
end

-- A game needs no connection, so it is not interrupted: the dialog waits in the lobby.
function overlay.setOffline()
    isOffline = true
    ui.show(offline, inGame)
end

function overlay.closeCurtainAtOnce(game, level)
    caption(game, level)
    ui.show(curtain, true)
    curtain:Get(Engine.UI.CanvasGroup).Alpha = 1
end

-- Names what comes next, if that is a game. Like openCurtain, it waits until the curtain has moved.
function overlay.closeCurtain(game, level)
    caption(game, level)
    ui.show(curtain, true)
    ui.fade(curtain, 1, CURTAIN_SECONDS)
end

function overlay.openCurtain()
    ui.fade(curtain, 0, CURTAIN_SECONDS)
    ui.show(curtain, false)
end

return overlay
