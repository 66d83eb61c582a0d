# The deep survey's tier 2 in field_004_100, begun at wave 56: to wave 60, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The reactor well. The rollers have grown into the deck. They won't move, so don't stand where they fire."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 56: 2 enemy010a, 1 enemy001a, 1 enemy002d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy001a" "enemy002d" 2 1 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 57: 2 enemy001a, 1 enemy002d, 0 enemy004b, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002d" "enemy004b" 2 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 58: 2 enemy002d, 1 enemy004b, 0 enemy004a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy004b" "enemy004a" 2 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 59: 2 enemy004b, 1 enemy004a, 0 enemy008a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004b" "enemy004a" "enemy008a" 2 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 60: 2 enemy004a, 1 enemy008a, 1 enemy009a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004a" "enemy008a" "enemy009a" 2 1 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_003_100"
