-- The lobby's bundle, and the few things that its screens do with their elements. An element is any of its components.
local Resources = Tesk.Lua.LuaResources
local UI = Engine.UI

local BUNDLE = "lobby"
local MUSIC_VOLUME = 0.5

local ui = {}

function ui.isInContent()
    return Resources.ContainsAssetBundle(BUNDLE)
end

-- Puts the lobby behind all else in the canvas set, with which a restart destroys it.
function ui.load(canvases)
    Script.Await(Resources.LoadAssetBundleAsync(BUNDLE))
    local lobby = Resources.LoadAsset(BUNDLE, "Lobby"):Instantiate(canvases).Transform
    lobby.SiblingIndex = 0
    return lobby
end

function ui.playMusic()
    Tesk.Audio.Instance:PlayMusic(BUNDLE, "music", MUSIC_VOLUME)
end

function ui.playSound(name)
    Tesk.Audio.Instance:PlaySound(BUNDLE, name, 1)
end

-- A text of the sheet MENU, with the value in the place of its {0}.
function ui.text(key, value)
    local text = Tesk.Localization.LocalizationManager.Instance:GetText("LC_MENU_" .. key) or key
    return (text:gsub("{0}", tostring(value)))
end

function ui.setText(element, text)
    element.Object:GetInChildren(UI.Text, true).Value = text
end

function ui.show(element, shown)
    element.Object:SetActive(shown or false)
end

function ui.onClick(element, action)
    element:Get(UI.Button).Clicked = function()
        action()
        ui.playSound("click")
    end
end

-- A new button in a grid, made from the grid's pattern.
function ui.addChoice(grid, text, action)
    local choice = grid:Require("pattern").Object:Clone(grid).Transform
    choice.Object.Name = text
    ui.setText(choice, text)
    ui.onClick(choice, action)
    ui.show(choice, true)
    return choice
end

-- Waits while a group fades in real time. One that is on its way out lets the pointer through.
function ui.fade(element, alpha, seconds)
    local group = element:Get(UI.CanvasGroup)
    group.ReceivesPointer = alpha > 0

    -- Not a tween, because a game may kill every tween as it ends.
    while group.Alpha ~= alpha do
        Script.Await()
        group.Alpha = Engine.Maths.MoveTowards(group.Alpha, alpha, Engine.Time.UnscaledDelta / seconds)
    end
end

return ui
